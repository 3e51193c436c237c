namespace Hearth.Engine.Audio;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    /// <summary>Pure and soft.</summary>
    Sine,

    /// <summary>Mellow, a little brighter than a sine.</summary>
    Triangle,

    /// <summary>Hollow and bright, for retro blips.</summary>
    Square,

    /// <summary>Buzzy and bright.</summary>
    Sawtooth,
}
