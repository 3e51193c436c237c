using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class TransparencyTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void SeeThroughSurfaces_BlendOverOpaqueOnes_FarthestFirst_AndHideBehindThem()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        t.Open("Glass", () =>
        {
            Fixtures.FlatCamera(Color.Black);

            // Left: half-clear blue in front of opaque red.
            Fixtures.Quad(Fixtures.Flat(Color.Red), new Vector3(-1.2f, 0f, 1f), new Vector2(0.8f));
            Fixtures.Quad(Fixtures.Flat(Color.Blue.WithAlpha(0.5f), ShaderKind.UnlitTransparent), new Vector3(-1.2f, 0f, 0f), new Vector2(0.8f));

            // Middle: two half-clear panes made nearest first; drawing them in that order would put blue on top.
            Fixtures.Quad(Fixtures.Flat(Color.Green.WithAlpha(0.5f), ShaderKind.UnlitTransparent), new Vector3(0f, 0f, 0f), new Vector2(0.8f));
            Fixtures.Quad(Fixtures.Flat(Color.Blue.WithAlpha(0.5f), ShaderKind.Transparent), new Vector3(0f, 0f, 1f), new Vector2(0.8f));

            // Right: a pane behind an opaque wall, and a glow added over black.
            Fixtures.Quad(Fixtures.Flat(Color.White), new Vector3(1.2f, 0.25f, 0f), new Vector2(0.8f, 0.5f));
            Fixtures.Quad(Fixtures.Flat(Color.Red.WithAlpha(0.9f), ShaderKind.UnlitTransparent), new Vector3(1.2f, 0f, 1f), new Vector2(0.8f));
            Fixtures.Quad(Fixtures.Flat(new Color(0.3f, 0.3f, 0.3f), ShaderKind.Additive), new Vector3(1.2f, -0.25f, 0f), new Vector2(0.8f, 0.5f));
        });
        var ppu = window.Height / 2f;
        (int X, int Y) At(float x, float y) => ((int)((window.Width / 2f) + (x * ppu)), (int)((window.Height / 2f) - (y * ppu)));

        var frame = window.Capture("transparency");

        var purple = frame[At(-1.2f, 0f).X, At(-1.2f, 0f).Y];
        Assert.True(Math.Abs(purple.R - 128) < 8 && purple.G < 8 && Math.Abs(purple.B - 128) < 8, $"half blue over red, saw {purple}");
        var panes = frame[At(0f, 0f).X, At(0f, 0f).Y];
        
        // The far pane is lit, so its blue is a little below half before the green halves it again.
        Assert.True(Math.Abs(panes.G - 128) < 8 && panes.B > 35 && panes.B < 70, $"green over blue over black, saw {panes}");
        Colors.AssertNear((255, 255, 255), frame[At(1.2f, 0.25f).X, At(1.2f, 0.25f).Y], 0);
        var glow = frame[At(1.2f, -0.25f).X, At(1.2f, -0.25f).Y];
        Assert.True(glow.R > 230 && Math.Abs(glow.G - 77) < 8, $"grey added over 90% red, saw {glow}");
    }
}
