namespace Hearth.Engine.Rendering;

/// <summary>A screen size the host (or a test) sets by hand; 1280×720 pixels until told otherwise.</summary>
public sealed class FixedScreenSize : IScreenSize
{
    private int _width = 1280;
    private int _height = 720;

    /// <summary>Width in pixels, at least 1; takes effect for the next camera conversion.</summary>
    public int Width
    {
        get => _width;
        set => _width = Math.Max(1, value);
    }

    /// <summary>Height in pixels, at least 1; takes effect for the next camera conversion.</summary>
    public int Height
    {
        get => _height;
        set => _height = Math.Max(1, value);
    }
}
