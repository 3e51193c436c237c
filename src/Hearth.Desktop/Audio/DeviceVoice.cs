namespace Hearth.Desktop.Audio;

/// <summary>One of the model's voices as the device plays it. Reused once the voice ends.</summary>
internal sealed class DeviceVoice
{
    public int Id { get; set; }

    public ClipSounds Clip { get; set; } = null!;

    /// <summary>The alias, stream or tail sound that plays.</summary>
    public int Handle { get; set; }

    /// <summary>True for a sound loaded from a point inside the clip (after a seek); unloaded when it ends.</summary>
    public bool IsTail { get; set; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    /// <summary>Place in the backend's list of playing voices.</summary>
    public int Index { get; set; }

    public bool IsMusic => Clip.Kind == VoiceKind.Music;

    /// <summary>The device cannot play at pitch 0, so it holds the voice instead.</summary>
    public bool Held => Paused || Pitch <= 0f;
}
