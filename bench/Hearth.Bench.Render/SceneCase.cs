namespace Hearth.Bench.Render;

/// <summary>
/// One game scene to measure. A scene that moves on by itself has its own warm-up in game
/// seconds, so the measurement still falls inside its time on screen. <paramref name="GoingTo"/> is
/// the scene a scene change is on its way to, as the game stores it before showing one.
/// </summary>
internal sealed record SceneCase(string Scene, double? OwnWarmupSeconds = null, string? GoingTo = null)
{
    public bool MovesOnByItself => OwnWarmupSeconds is not null;
}
