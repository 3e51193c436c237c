using Hearth.Engine.Objects;
using Raylib_cs;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>Resizes the window on its first frame, as a player dragging its corner would.</summary>
internal sealed class WindowSize : Behaviour
{
    public int Width { get; set; }

    public int Height { get; set; }

    protected override void Start()
    {
        if (Raylib.GetScreenWidth() != Width || Raylib.GetScreenHeight() != Height)
        {
            Raylib.SetWindowSize(Width, Height);
        }
    }
}
