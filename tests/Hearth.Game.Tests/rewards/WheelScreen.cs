/*
 * Opens the wheel screen in a test world and gives tests short ways to reach its parts. The
 * constructor seeds, builds, activates, configures and steps once, in that order, so a test starts
 * with a screen that has run a frame. The component properties search under Root on each read, and
 * Dispose ends the world only if it was made here.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Vantrel;

namespace Hearth.Game.Tests.rewards;

/// <summary>The wheel screen built the way the main menu holds it: under an inactive full-screen root of a canvas, then opened.</summary>
internal sealed class WheelScreen : IDisposable
{
    public WheelScreen(IReadOnlyList<int>? prizes = null, int? duration = null, Action<TestWorld>? before = null, TestWorld? world = null)
    {
        World = world ?? new TestWorld();
        _ownsWorld = world is null;
        // Seeding comes before the scene opens, so that the wheel and timer find the stored values
        // when they start.
        before?.Invoke(World);
        World.Open("Wheel Test", () =>
        {
            var canvas = Theme.Canvas("Menu Canvas");
            Root = RectTransform.Create("Spin_AndWin", canvas.Transform);
            Root.FillParent();
            // Switched off before Build fills it, so the finished screen is activated as a whole
            // below.
            Root.GameObject.SetActive(false);
            SpinWheelBuilder.Build(Root, () => Closed++, prizes ?? SpinWheelBuilder.Prizes);
        });
        Root!.GameObject.SetActive(true);
        // Set after activation but before the first step, so no spin has used the built duration;
        // null leaves that duration in place.
        if (duration is { } seconds)
        {
            Config.duration = seconds;
        }

        World.Step();
    }

    private readonly bool _ownsWorld;

    public TestWorld World { get; }

    public RectTransform? Root { get; private set; }

    public int Closed { get; private set; }

    public FortuneWheel Wheel => Root!.GameObject.GetComponentInChildren<FortuneWheel>()!;

    public FortuneWheelConfig Config => Root!.GameObject.GetComponentInChildren<FortuneWheelConfig>()!;

    /// <summary>
    /// Passing true includes inactive objects, so the timer is found even while its object is
    /// switched off.
    /// </summary>
    public TimerForSpin Timer => Root!.GameObject.GetComponentInChildren<TimerForSpin>(true)!;

    public string Status => Timer.Status[0].Value;

    public int SavedCoins => GR_SaveData.instance.Coins;

    /// <summary>
    /// Throws with the missing name, so a renamed object fails here and not later as a null.
    /// </summary>
    public GameObject Find(string name) => Find(Root!, name) ?? throw new InvalidOperationException($"No '{name}' on the wheel screen.");

    public Button Button(string name) => Find(name).GetComponent<Button>()!;

    public float DiscAngle => Wheel.wheelToRotate!.LocalEulerAngles.Z;

    /// <summary>Steps until the spin has ended and the prize is in the wheel's counter.</summary>
    public void RunUntilRest() => Assert.True(World.RunUntil(() => !Wheel.spinning, 30f), "The wheel never came to rest.");

    /// <summary>
    /// Only the clock moves; callers run frames afterwards to let the screen react.
    /// </summary>
    public void Advance(TimeSpan by) => World.Clock.Advance(by);

    public void Dispose()
    {
        if (_ownsWorld)
        {
            World.Dispose();
        }
    }

    /// <summary>
    /// Searches depth first, starting with the object itself, and returns the first match in child
    /// order. It walks transforms, so inactive objects such as a hidden offer are found too.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name)
        {
            return t.GameObject;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Find(t.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
