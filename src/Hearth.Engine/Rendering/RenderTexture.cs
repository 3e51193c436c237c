namespace Hearth.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the window (<see cref="Camera.TargetTexture"/>),
/// shown wherever its <see cref="Texture"/> is used: as a UI sprite, on a material. A renderer
/// that draws pixels puts the camera's picture in place of the texture's own pixels, the right
/// way up like any other texture; without one (headless) the texture keeps its blank pixels and
/// everything else (sizes, aspect, screen conversions) works the same.
/// </summary>
public sealed class RenderTexture
{
    private int _refreshEvery = 1;

    /// <summary>A target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public RenderTexture(int width, int height, string name = "Render Texture")
    {
        Texture = new Texture2D(width, height, name) { WrapMode = WrapMode.Clamp };
        Name = name;
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.Height;

    /// <summary>The texture that shows the picture: use it in a sprite or a material.</summary>
    public Texture2D Texture { get; }

    /// <summary>
    /// Draw into the target every this many frames (1: every frame); in between it keeps its
    /// last picture. A slowly changing view (a map) can be refreshed less often than the window.
    /// </summary>
    public int RefreshEvery
    {
        get => _refreshEvery;
        set => _refreshEvery = Math.Max(1, value);
    }

    /// <summary>How many times a renderer has drawn into this target; stays 0 headless.</summary>
    public int DrawCount { get; set; }
}
