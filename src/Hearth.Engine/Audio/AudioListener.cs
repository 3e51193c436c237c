using Hearth.Engine.Runtime;

namespace Hearth.Engine.Audio;

/// <summary>The current world's listener: global volume and pause.</summary>
public static class AudioListener
{
    /// <summary>Global volume 0..1, clamped; multiplies every source at once.</summary>
    public static float Volume
    {
        get => AudioRuntime.For(World.Current).Volume;
        set => AudioRuntime.For(World.Current).Volume = value;
    }

    /// <summary>Pauses (true) or resumes every source; paused sources still count as playing.</summary>
    public static bool Pause
    {
        get => AudioRuntime.For(World.Current).Paused;
        set => AudioRuntime.For(World.Current).Paused = value;
    }
}
