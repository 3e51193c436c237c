namespace Hearth.Desktop.RenderingUi;

/// <summary>What a <see cref="LayerCommand"/> does.</summary>
internal enum LayerStep
{
    /// <summary>Draws a run of kept vertices on one texture.</summary>
    Vertices,

    /// <summary>Clips what follows, or stops clipping.</summary>
    Clip,

    /// <summary>Draws a particle layer as it is now: its particles move every frame.</summary>
    Particles,
}
