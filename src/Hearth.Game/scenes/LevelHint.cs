using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Sdk.Mediation;

namespace Hearth.Game;

/// <summary>
/// What the Hint button gives once its ad is done (at once when none showed): every pulse the
/// scene registered (the "Now" card, the guide line to the next chore) swells, so a stuck player
/// sees what to do and where to go.
/// </summary>
public sealed class LevelHint : Behaviour
{
    public List<HintPulse> Pulses = [];

    /// <summary>Gives the hint after any full-screen ad now up has closed.</summary>
    public void Give() => StartRoutine(AfterAd());

    private IEnumerator AfterAd()
    {
        while (AdMediation.Current.IsShowingFullScreen)
        {
            yield return null;
        }

        for (var i = 0; i < Pulses.Count; i++)
        {
            if (Pulses[i] is { IsDestroyed: false } pulse)
            {
                pulse.Pulse();
            }
        }
    }
}
