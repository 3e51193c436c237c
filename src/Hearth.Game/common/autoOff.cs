using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Hides its own object 1.5 s of game time after each time it is shown: toasts and brief
/// effects. The wait only runs while the object is shown, and costs nothing per show.
/// </summary>
public sealed class autoOff : Behaviour
{
    public const float Seconds = 1.5f;

    private double _offAt;

    protected override void OnEnable() => _offAt = World.Time.SinceStart + Seconds;

    protected override void Update()
    {
        if (World.Time.SinceStart >= _offAt)
        {
            GameObject.SetActive(false);
        }
    }
}
