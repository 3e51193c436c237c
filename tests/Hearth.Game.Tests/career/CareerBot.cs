using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.career;

/// <summary>
/// Plays a house level as a player does: the scene's <see cref="AutoPilot"/> walks the mother
/// and taps the chores' buttons, and the bot taps the panels a player answers on the way
/// (<see cref="Buttons"/>), as a script would.
/// </summary>
internal sealed class CareerBot
{
    private readonly TestWorld _world;

    public CareerBot(TestWorld world)
    {
        _world = world;
        Pilot = new GameObject("AutoPilot").AddComponent<AutoPilot>();
        Pilot.Tapped += button => Taps.Add(button.Name);

        // Between plays she stands, as before a player picks the phone up.
        Pilot.Enabled = false;
    }

    public AutoPilot Pilot { get; }

    /// <summary>Panel buttons the bot taps whenever one is on screen and can be pressed.</summary>
    public List<GameObject> Buttons { get; } = [];

    /// <summary>Every button tap, the pilot's and the bot's, in order, by object name.</summary>
    public List<string> Taps { get; } = [];

    /// <summary>Plays until <paramref name="done"/> holds; false when it still fails after <paramref name="maxSeconds"/> of game time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = _world.World.Time.UnscaledSinceStart + maxSeconds;
        Pilot.Enabled = true;
        try
        {
            while (!done())
            {
                if (_world.World.Time.UnscaledSinceStart >= end)
                {
                    return false;
                }

                Step();
            }

            return true;
        }
        finally
        {
            Pilot.Enabled = false;
        }
    }

    // One decision: a panel tap (three frames, the pilot held off) when one is up, else a frame of the pilot's play.
    private void Step()
    {
        var button = VisibleButton();
        if (button is null)
        {
            _world.Step();
            return;
        }

        Pilot.Enabled = false;
        Taps.Add(button.Name);
        _world.Click(button);
        Pilot.Enabled = true;
    }

    private GameObject? VisibleButton()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            if (b.IsAlive() && b.ActiveInHierarchy && b.GetComponent<Button>() is { } control && control.IsInteractable())
            {
                return b;
            }
        }

        return null;
    }
}
