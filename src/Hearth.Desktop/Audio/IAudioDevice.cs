using Hearth.Engine.Audio;

namespace Hearth.Desktop.Audio;

/// <summary>
/// The sound device, one call per operation, so the voice mapping above it can be checked
/// without one. Sounds and music streams are numbered by the device; a load that fails gives -1.
/// </summary>
internal interface IAudioDevice
{
    /// <summary>Opens the default output; false when there is none.</summary>
    bool Open();

    /// <summary>Closes the output. Everything loaded must be unloaded first.</summary>
    void Close();

    /// <summary>A sound of <paramref name="clip"/> from frame <paramref name="startFrame"/> on: from its samples when it has them, else from its file.</summary>
    int LoadSound(AudioClip clip, long startFrame);

    /// <summary>A second playing instance sharing <paramref name="sound"/>'s data.</summary>
    int LoadAlias(int sound);

    /// <summary>Unloads a sound or an alias (aliases before the sound they share).</summary>
    void UnloadSound(int sound);

    void PlaySound(int sound);

    void StopSound(int sound);

    void PauseSound(int sound);

    void ResumeSound(int sound);

    void SetSoundVolume(int sound, float volume);

    void SetSoundPitch(int sound, float pitch);

    bool IsSoundPlaying(int sound);

    /// <summary>A stream that decodes the file at <paramref name="path"/> while it plays.</summary>
    int LoadMusic(string path);

    void UnloadMusic(int music);

    void PlayMusic(int music);

    void StopMusic(int music);

    void PauseMusic(int music);

    void ResumeMusic(int music);

    void SetMusicVolume(int music, float volume);

    void SetMusicPitch(int music, float pitch);

    void SetMusicLooping(int music, bool loop);

    void SeekMusic(int music, float seconds);

    /// <summary>Refills a playing stream's buffers; needed every frame.</summary>
    void UpdateMusic(int music);
}
