/*
 * Builds one contact chore from a short text spec and compares the state of everything around it
 * with an expected state, also written as text. Build fills the component's fields through Own and
 * Make, which record the objects in _objects under the names that the state text uses. Expect lays
 * changes such as "next=1 drag=5" over the defaults or an earlier expectation, and AssertState
 * compares the result with a fresh Read. The first Expect must come before the contact, because
 * the defaults take each object's activity as it is at that moment.
 */
using System.Globalization;
using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.house;

/// <summary>One contact chore with every object it refers to, and the readable state of all of it.</summary>
internal sealed class ChoreRigs
{
    private readonly ChoreFixture _fixture;
    /// <summary>
    /// The keys double as item names in the state text, so they must not clash with fixed items
    /// such as "drag" or "mother", which the object loops would overwrite. Case counts: "Player" is
    /// a rig object, while "mother" is the character.
    /// </summary>
    private readonly Dictionary<string, GameObject> _objects = [];

    private ChoreRigs(ChoreFixture fixture)
    {
        _fixture = fixture;
    }

    public Behaviour Chore { get; private set; } = null!;

    /// <summary>Builds "kind flag flag…" (flags: final, stop, levelComplete); the checkpoint is the chore's own object.</summary>
    public static ChoreRigs Build(ChoreFixture f, string spec, string start)
    {
        // The first word picks the chore and the rest are flags. A flag that the chosen chore does
        // not read is silently ignored, so "washing_pot levelComplete" builds the same rig as
        // "washing_pot"; an unknown chore throws.
        var words = spec.Split(' ');
        var flags = new HashSet<string>(words[1..]);
        var rig = new ChoreRigs(f);
        // The callbacks run inside Add, before the component wakes, and register objects on the
        // rig, so the rig has to exist before this switch.
        rig.Chore = words[0] switch
        {
            "checkPointDetector" => f.Add<checkPointDetector>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.final = flags.Contains("final");
                c.stop = flags.Contains("stop");
                c.levelComplete = flags.Contains("levelComplete");
            }),
            "washing_pot" => f.Add<washing_pot>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.final = flags.Contains("final");
                c.stop = flags.Contains("stop");
            }),
            "check_baby" => f.Add<check_baby>(c =>
            {
                c.obj = rig.Make("obj", false);
                c.Player = rig.Make("Player", true);
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.final = flags.Contains("final");
            }),
            "PickItem" => f.Add<PickItem>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.canvas_rig = rig.Make("canvas_rig", true);
                c.levelComplete = flags.Contains("levelComplete");
            }),
            "GrabObject" => f.Add<GrabObject>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.tray = rig.Make("tray", false);
                c.tray_1 = rig.Make("tray_1", true);
                c.final = flags.Contains("final");
                c.levelComplete = flags.Contains("levelComplete");
            }),
            "dropitem" => f.Add<dropitem>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                // The trays start the other way round from GrabObject, because the drop swaps them
                // back.
                c.tray = rig.Make("tray", true);
                c.tray_1 = rig.Make("tray_1", false);
                c.final = flags.Contains("final");
                // This must be player 0's animator, since that is the one Read looks at.
                c.anim = f.Anim(0);
            }),
            "Pick_lunchbox" => f.Add<Pick_lunchbox>(c =>
            {
                c.thisObject = rig.Own("this", c);
                c.nextObject = rig.Make("next", false);
                c.child = rig.Make("child", false);
                c.child_ai = rig.Make("child_ai", true);
            }),
            "pick_tray" => f.Add<pick_tray>(c =>
            {
                c.tary = rig.Make("tary", true);
                c.tary_1 = rig.Make("tary_1", false);
                c.This = rig.Own("This", c);
                c.Next = rig.Make("Next", false);
                c.final = flags.Contains("final");
            }),
            _ => throw new ArgumentException("No rig for " + spec, nameof(spec)),
        };

        // Only animator flags are applied to the scene. Any other item in the start text would
        // change the expectation but not the scene, and the check before the contact would fail.
        foreach (var (name, value) in Parse(start))
        {
            if (name is "Carry" or "Pick" or "pick")
            {
                f.Anim(0).SetBool(name, value != 0f);
            }
        }

        return rig;
    }

    /// <summary>The starting state (or <paramref name="from"/>) with <paramref name="changes"/> applied.</summary>
    public Dictionary<string, float> Expect(string changes, Dictionary<string, float>? from = null)
    {
        // An earlier expectation is copied, so the caller's dictionary stays as it was.
        var state = from is null ? Defaults() : new Dictionary<string, float>(from);
        foreach (var (name, value) in Parse(changes))
        {
            // A misspelt item such as "nxt=1" stops here with its name instead of being added as a
            // new entry.
            Assert.True(state.ContainsKey(name), $"unknown item '{name}'");
            state[name] = value;
        }

        return state;
    }

    public void AssertState(Dictionary<string, float> expected, string when)
    {
        var actual = Read();
        foreach (var (name, value) in expected)
        {
            Assert.True(value == actual[name], $"{when}: {name} is {actual[name]}, expected {value}");
        }
    }

    private static IEnumerable<(string Name, float Value)> Parse(string changes)
    {
        // An empty text yields nothing and so means no change. The invariant culture keeps "0.5"
        // readable whatever the machine's locale, and an item without "=" throws.
        foreach (var item in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('=');
            yield return (parts[0], float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The fixed items are constants but the objects are read live. Called after a contact, this
    /// would take an already shown "next" as the starting state.
    /// </summary>
    private Dictionary<string, float> Defaults()
    {
        var state = new Dictionary<string, float>
        {
            ["drag"] = ChoreFixture.StartDrag,
            ["Carry"] = 0f,
            ["Pick"] = 0f,
            ["pick"] = 0f,
            ["done"] = 0f,
            ["panel"] = 0f,
            ["mother"] = 1f,
        };
        foreach (var (name, go) in _objects)
        {
            state[name] = go.ActiveSelf ? 1f : 0f;
        }

        return state;
    }

    /// <summary>
    /// The keys must match those of Defaults. An item added only there makes AssertState throw on
    /// lookup, and one added only here is never compared.
    /// </summary>
    private Dictionary<string, float> Read()
    {
        var anim = _fixture.Anim(0);
        var state = new Dictionary<string, float>
        {
            ["drag"] = _fixture.Body(0).Drag,
            ["Carry"] = anim.GetBool("Carry") ? 1f : 0f,
            ["Pick"] = anim.GetBool("Pick") ? 1f : 0f,
            ["pick"] = anim.GetBool("pick") ? 1f : 0f,
            ["done"] = _fixture.LevelCompleted ? 1f : 0f,
            ["panel"] = _fixture.PanelShown ? 1f : 0f,
            ["mother"] = _fixture.Controller.players[0].ActiveSelf ? 1f : 0f,
        };
        foreach (var (name, go) in _objects)
        {
            state[name] = go.ActiveSelf ? 1f : 0f;
        }

        return state;
    }

    /// <summary>
    /// The chore's own object is tracked, so "this=0" means that the chore has switched off the
    /// object it sits on.
    /// </summary>
    private GameObject Own(string name, Component chore) => _objects[name] = chore.GameObject;

    private GameObject Make(string name, bool active)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return _objects[name] = go;
    }
}
