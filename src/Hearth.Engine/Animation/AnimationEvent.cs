namespace Hearth.Engine.Animation;

/// <summary>An action a clip calls when its playback passes <paramref name="Time"/>.</summary>
/// <param name="Time">Seconds from the clip's start.</param>
/// <param name="Action">What to call.</param>
/// <param name="Name">A name for logs and tests.</param>
public readonly record struct AnimationEvent(float Time, Action Action, string Name);
