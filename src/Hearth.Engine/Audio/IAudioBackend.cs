namespace Hearth.Engine.Audio;

/// <summary>
/// What makes the sound: the desktop host implements it over its audio device. The model
/// decides when voices start, change and end (so headless runs agree with it) and tells the
/// backend; a voice is one playing clip, numbered by the model. Volumes passed in already
/// include the source volume, mute, one-shot scale and listener volume.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> as voice <paramref name="voice"/> from <paramref name="startSeconds"/> into the clip.</summary>
    void StartVoice(int voice, AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused);

    /// <summary>Ends a voice; it is not used again.</summary>
    void StopVoice(int voice);

    /// <summary>Changes a voice's volume, 0..1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's pitch (playback rate, 1 normal).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Turns looping of a voice on or off.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Pauses or resumes a voice where it is.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Moves a voice to <paramref name="seconds"/> into its clip.</summary>
    void Seek(int voice, double seconds);
}
