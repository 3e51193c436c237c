using Hearth.Engine.Audio;

namespace Hearth.Desktop.Audio;

/// <summary>What the device holds for one clip: its loaded sound, and the aliases or streams that finished voices gave back.</summary>
internal sealed class ClipSounds(AudioClip clip, VoiceKind kind)
{
    public AudioClip Clip { get; } = clip;

    public VoiceKind Kind { get; } = kind;

    /// <summary>The loaded data that aliases share (never played itself); -1 for streams.</summary>
    public int Sound { get; set; } = -1;

    /// <summary>False when the device could not load it; its voices stay silent.</summary>
    public bool Playable { get; set; } = true;

    /// <summary>Aliases or streams ready for the next voice.</summary>
    public Stack<int> Spare { get; } = new();
}
