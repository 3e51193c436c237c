using Hearth.Desktop.Platform;
using Hearth.Desktop.RenderingUi;
using Hearth.Desktop.Rendering3D;
using Hearth.Engine.Runtime;
using Raylib_cs;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// The window's renderer in the world's Render phase: clears the window, draws the 3D scene, the
/// UI canvases and the frame-time line. It draws the frame after the frame's updates and before
/// its scene load, so a scene loaded at the end of a frame is first drawn once it has started.
/// Presenting stays with the loop, after the end-of-frame work, so a screenshot sees the frame.
/// </summary>
internal sealed class WindowRenderer(World world, SceneRenderer scene, UiRenderer ui, FrameTimeOverlay? overlay) : IWorldSystem
{
    /// <summary>True once this loop turn's frame is drawn (and waits to be presented).</summary>
    public bool Drawn { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The world's frame count when it last drew.</summary>
    public int LastWorldFrame { get; private set; }

    /// <summary>Starts a loop turn: nothing drawn yet.</summary>
    public void BeginTurn() => Drawn = false;

    /// <inheritdoc />
    public void Run(FramePhase phase) => Draw();

    /// <summary>Draws the world as it is now, once a loop turn.</summary>
    public void Draw()
    {
        if (Drawn)
        {
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        scene.Draw();
        ui.Draw(world);
        overlay?.Draw(world.Time.UnscaledDeltaTime, 8, 8);
        Drawn = true;
        Frames++;
        LastWorldFrame = world.Time.FrameCount;
    }
}
