/*
 * Appends each IAudioBackend call to Calls in the order received, so a test can compare the whole
 * exchange at once. Numbers are rounded to three decimals, which hides float error in products
 * such as 0.5 × 0.8.
 */
using Hearth.Engine.Audio;

namespace Hearth.Engine.Tests.Audio;

/// <summary>Writes every call as a short line, for checking what a device would be told.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The start position is left out of the line, so a test cannot check it here.
    /// </summary>
    public void StartVoice(int voice, AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused) =>
        Calls.Add($"start {voice} {clip.Name} vol={volume:0.###} pitch={pitch:0.###} loop={loop} paused={paused}");

    public void StopVoice(int voice) => Calls.Add($"stop {voice}");

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.###}");

    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice} {pitch:0.###}");

    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voice} {loop}");

    public void SetPaused(int voice, bool paused) => Calls.Add($"paused {voice} {paused}");

    public void Seek(int voice, double seconds) => Calls.Add($"seek {voice} {seconds:0.###}");
}
