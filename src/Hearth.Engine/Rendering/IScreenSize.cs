namespace Hearth.Engine.Rendering;

/// <summary>The size of the window's drawing area in pixels, as the host reports it.</summary>
public interface IScreenSize
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }
}
