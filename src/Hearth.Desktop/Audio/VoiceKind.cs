using Hearth.Engine.Audio;

namespace Hearth.Desktop.Audio;

/// <summary>How a clip reaches the device.</summary>
internal enum VoiceKind
{
    /// <summary>Loaded whole; each voice is an alias sharing the data.</summary>
    Sound,

    /// <summary>Decoded from its file while it plays; each voice is its own stream.</summary>
    Music,
}

/// <summary>Picks a clip's <see cref="VoiceKind"/>.</summary>
internal static class VoiceKinds
{
    /// <summary>Clips from a file at least this long, in seconds, stream instead of loading whole.</summary>
    public const float StreamFromSeconds = 10f;

    public static VoiceKind For(AudioClip clip) =>
        clip.SourcePath is not null && clip.Length >= StreamFromSeconds ? VoiceKind.Music : VoiceKind.Sound;
}
