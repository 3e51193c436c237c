namespace Hearth.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>, playing an optional clip.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>Case-sensitive state name.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays, or null for a state that only holds parameters' meaning.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback rate of this state, multiplied by the animator's speed (1 normal).</summary>
    public float Speed { get; }
}
