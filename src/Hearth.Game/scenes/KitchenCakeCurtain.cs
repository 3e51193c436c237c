using System.Collections;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The cake kitchen's full-screen transition: each time it is shown it fades in, and once the
/// screen is covered it runs <see cref="Covered"/>, where the stage change is wired.
/// </summary>
public sealed class KitchenCakeCurtain : Behaviour
{
    public const float FadeSeconds = 0.4f;

    public CanvasGroup? group;
    public float fadeSeconds = FadeSeconds;

    private float _shown;
    private bool _covered;

    /// <summary>Run once per showing, when the curtain has faded fully in.</summary>
    public AuthoredEvent Covered { get; } = new();

    /// <summary>Hides the curtain <paramref name="seconds"/> from now (scaled time).</summary>
    public void HideAfter(float seconds) => StartRoutine(Hide(seconds));

    protected override void OnEnable()
    {
        _shown = 0f;
        _covered = false;
        SetAlpha(0f);
    }

    protected override void Update()
    {
        _shown += Time.DeltaTime;
        SetAlpha(fadeSeconds > 0f ? MathF.Min(1f, _shown / fadeSeconds) : 1f);
        if (!_covered && _shown >= fadeSeconds)
        {
            _covered = true;
            Covered.Invoke();
        }
    }

    private void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private IEnumerator Hide(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        GameObject.SetActive(false);
    }
}
