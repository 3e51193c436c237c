using System.Globalization;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Vantrel;

/// <summary>The wheel's prize table and tuning, one per scene.</summary>
public sealed class FortuneWheelConfig : Behaviour
{
    public List<int> prizes = [0, 0, 0, 0, 0, 0, 0, 0];
    public AudioClip? tingSound;
    public int speedMultiplier = 0;
    public int duration = 0;
    public List<Sprite> illuminatiDots = [];

    // Fraction of the whole turn (output) over the fraction of the spin time (0..1).
    public Func<float, float> animationCurve = static t => t;

    /// <summary>The scene's config, looked up on first use and remembered while it lives.</summary>
    public static FortuneWheelConfig? Instance
    {
        get
        {
            var slots = WheelSlots.Current;
            if (slots.Config is not { IsDestroyed: false })
            {
                slots.Config = FindObjectOfType<FortuneWheelConfig>();
            }

            return slots.Config;
        }
    }

    public static string GetValueFormated(int value) => string.Format(CultureInfo.InvariantCulture, "{0:n0}", value);
}
