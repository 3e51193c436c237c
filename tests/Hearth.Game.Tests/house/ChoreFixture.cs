using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.house;

/// <summary>
/// The small gameplay scene on its first Career level with two characters that carry animators,
/// visitors that walk into chore triggers, and a readable state of everything a chore touches.
/// </summary>
internal sealed class ChoreFixture : IDisposable
{
    // A drag no chore sets, so every change shows.
    public const float StartDrag = 9f;

    private readonly GameplayFixture _game;
    private readonly Dictionary<string, GameObject> _visitors = [];
    private int _placed;

    public ChoreFixture(int selected = 0)
    {
        _game = new GameplayFixture(levels: 1, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 0;
            GR_SaveData.instance.finalPlayer = selected;
        }, author: c =>
        {
            foreach (var character in c.players)
            {
                character.AddComponent<Animator>().Controller = new AnimatorController("Mother")
                    .AddBool("Carry").AddBool("Pick").AddBool("pick");
            }
        });
        World.Step();
        for (var i = 0; i < Controller.players.Count; i++)
        {
            Body(i).Drag = StartDrag;
        }
    }

    public TestWorld World => _game.World;

    public GR_GameController Controller => _game.Controller;

    public bool LevelCompleted => Controller.TimerPaused;

    public bool PanelShown => Controller.selected_penal!.ActiveSelf;

    public Rigidbody Body(int player) => Controller.players[player].GetComponent<Rigidbody>()!;

    public Animator Anim(int player) => Controller.players[player].GetComponent<Animator>()!;

    /// <summary>Adds <typeparamref name="T"/> on a fresh trigger; <paramref name="author"/> sets its fields before it wakes.</summary>
    public T Add<T>(Action<T> author)
        where T : Behaviour, new()
    {
        T? chore = null;
        World.World.Build(() =>
        {
            chore = Visits.Trigger(typeof(T).Name, new Vector3(5f * ++_placed, 0f, 30f)).AddComponent<T>();
            author(chore);
        });
        World.Step();
        return chore!;
    }

    /// <summary>A visitor tagged <paramref name="tag"/> walks into the trigger of <paramref name="chore"/>.</summary>
    public void Enter(Component chore, string tag = Tags.Player) => World.Enter(Visitor(tag), chore.GameObject);

    public void Leave(string tag = Tags.Player) => World.Leave(Visitor(tag));

    private GameObject Visitor(string tag)
    {
        if (!_visitors.TryGetValue(tag, out var visitor))
        {
            World.World.Build(() => visitor = Visits.Visitor("Visitor " + tag, tag));
            _visitors[tag] = visitor!;
        }

        return visitor!;
    }

    public void Dispose() => _game.Dispose();
}
