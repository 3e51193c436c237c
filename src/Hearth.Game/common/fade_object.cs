using System.Collections;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// Breathes its renderer's alpha between the colour it had when enabled and
/// <see cref="targetAlpha"/>: fade out, pause, fade in, pause, again, at 1 ÷
/// <see cref="fadeDuration"/> alpha a second, for as long as it stays active.
/// </summary>
public sealed class fade_object : Behaviour
{
    public float fadeDuration = 2f;
    public float delayBetweenFades = 1f;
    public Material? material;
    public Color originalColor;
    public float targetAlpha;
    public float currentAlpha;

    private WaitForSeconds? _pause;

    protected override void OnEnable()
    {
        material = GetComponent<Renderer>()?.Material;
        if (material is null)
        {
            return;
        }

        originalColor = material.Color;
        currentAlpha = originalColor.A;
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            while (currentAlpha > targetAlpha)
            {
                Step(-1f);
                yield return null;
            }

            yield return Pause();
            while (currentAlpha < originalColor.A)
            {
                Step(1f);
                yield return null;
            }

            yield return Pause();
        }
    }

    private WaitForSeconds Pause()
    {
        if (_pause is null || _pause.Seconds != delayBetweenFades)
        {
            _pause = new WaitForSeconds(delayBetweenFades);
        }

        return _pause;
    }

    private void Step(float sign)
    {
        currentAlpha += sign * World.Time.DeltaTime / fadeDuration;
        var c = material!.Color;
        material.Color = new Color(c.R, c.G, c.B, currentAlpha);
    }
}
