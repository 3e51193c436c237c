namespace Hearth.Engine.Audio;

/// <summary>How a clip's sound is held.</summary>
public enum AudioEncoding
{
    /// <summary>Float samples in memory (<see cref="AudioClip.Samples"/>).</summary>
    Samples,

    /// <summary>An Ogg Vorbis file on disk (<see cref="AudioClip.SourcePath"/>), decoded by the host.</summary>
    Vorbis,
}
