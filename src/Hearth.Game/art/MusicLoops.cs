using Hearth.Engine.Audio;

namespace Hearth.Game;

/// <summary>
/// The two music loops, written as notes (semitones from A4) over a four-chord progression.
/// Every layer's notes fade to silence at their ends, so each loop wraps without a click.
/// </summary>
internal static class MusicLoops
{
    private const int Rest = int.MinValue;

    // Menu: C – Am – F – G, two seconds a chord, quiet pad, soft bass, plucked arpeggio, slow tune.
    private static readonly int[] MenuBass = [-21, -24, -28, -26];
    private static readonly int[][] MenuChords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
    private static readonly int[] MenuArpeggio = [-9, -2, 3, -2, -12, -5, 3, -5, -16, -9, 3, -9, -14, -7, 2, -7];
    private static readonly int[] MenuTune = [7, 3, 0, 3, 3, 0, 2, Rest];

    // Gameplay: G – Em – C – D, 1.6 seconds a chord, bouncing bass, quick arpeggio, a hook on top.
    private static readonly int[] PlayBass = [-26, -14, -26, -14, -29, -17, -29, -17, -33, -21, -33, -21, -31, -19, -31, -19];
    private static readonly int[] PlayArpeggio =
    [
        -2, 2, 5, 2, -2, 2, 5, 10,
        -5, -2, 2, -2, -5, -2, 2, 7,
        -9, -5, -2, 3, -5, -2, 3, 7,
        -7, -3, 0, 5, -3, 0, 5, 9,
    ];

    private static readonly int[] PlayTune = [10, 9, 5, Rest, 7, 5, 2, Rest, 3, 7, 10, 7, 9, Rest, 5, Rest];

    public static float[] Menu()
    {
        var bass = Layer(MenuBass, 2f, Waveform.Sine, Envelope.Soft, 0.2f);
        var mix = new float[bass.Length];
        SoundSynth.Mix(mix, bass, 0);
        for (var voice = 0; voice < 3; voice++)
        {
            var chord = new int[MenuChords.Length];
            for (var c = 0; c < chord.Length; c++)
            {
                chord[c] = MenuChords[c][voice];
            }

            SoundSynth.Mix(mix, Layer(chord, 2f, Waveform.Triangle, new Envelope(0.4f, 0.3f, 0.7f, 0.5f), 0.05f), 0);
        }

        SoundSynth.Mix(mix, Layer(MenuArpeggio, 0.5f, Waveform.Triangle, Envelope.Pluck, 0.14f), 0);
        SoundSynth.Mix(mix, Layer(MenuTune, 1f, Waveform.Sine, new Envelope(0.08f, 0.3f, 0.6f, 0.3f), 0.12f), 0);
        return mix;
    }

    public static float[] Gameplay()
    {
        var bass = Layer(PlayBass, 0.4f, Waveform.Triangle, new Envelope(0.005f, 0.15f, 0.5f, 0.1f), 0.22f);
        var mix = new float[bass.Length];
        SoundSynth.Mix(mix, bass, 0);
        SoundSynth.Mix(mix, Layer(PlayArpeggio, 0.2f, Waveform.Triangle, Envelope.Pluck, 0.13f), 0);
        SoundSynth.Mix(mix, Layer(PlayTune, 0.4f, Waveform.Square, new Envelope(0.01f, 0.12f, 0.45f, 0.12f), 0.04f), 0);
        return mix;
    }

    private static float[] Layer(int[] notes, float noteSeconds, Waveform waveform, Envelope envelope, float amplitude)
    {
        var frequencies = new float[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            frequencies[i] = notes[i] == Rest ? 0f : SoundSynth.Note(notes[i]);
        }

        return SoundSynth.Sequence(frequencies, noteSeconds, waveform, envelope, amplitude);
    }
}
