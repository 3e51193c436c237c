/*
 * Checks when mesh data goes to the graphics card, by reading the renderer's counters around an
 * edit. The first test draws many quads, repaints the vertices of one loose and one static quad,
 * and expects one more upload and one more static build. The second draws a mesh with more
 * vertices than a 16-bit index can address, both as a moving and as a static object, and looks for
 * its colour at projected points.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class MeshUploadTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ASharedMesh_IsSentOnce_AndAnEditedOne_AgainOnceAfterTheEdit_MergedOrNot()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        Mesh loose = null!, merged = null!;
        t.Open("Meshes", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            // Thirty quads of the same shape would push the count far above 2 if each sent its own
            // copy.
            for (var i = 0; i < 30; i++)
            {
                Fixtures.Quad(Fixtures.Flat(Color.Gray), new Vector3(-1.5f + (i * 0.1f), 0.9f, 0f), new Vector2(0.05f));
            }

            loose = Fixtures.Quad(Fixtures.Flat(Color.White), new Vector3(-0.8f, 0f, 0f), new Vector2(1f)).GetComponent<MeshFilter>()!.Mesh!;
            merged = Fixtures.Quad(Fixtures.Flat(Color.White), new Vector3(0.8f, 0f, 0f), new Vector2(1f), isStatic: true).GetComponent<MeshFilter>()!.Mesh!;
        });
        // A unit is half the window height, so x = -0.8 lands at 240 - 0.8 × 135 = 132 in a 480 ×
        // 270 window.
        var ppu = window.Height / 2f;
        (int, int) At(float x) => ((int)((window.Width / 2f) + (x * ppu)), window.Height / 2);

        window.Capture();
        // The counters are running totals, so a second frame that sent the meshes again would show
        // up in the 2 expected below.
        window.Frame();
        var uploads = window.Stats.MeshUploads;
        var builds = window.Stats.StaticBuilds;
        Assert.Equal(2, uploads);

        // The quads' materials are white, so the painted vertex colours decide what is seen.
        Paint(loose, Color.Red);
        Paint(merged, Color.Blue);
        var frame = window.Capture("mesh-edits");
        // One frame more than the edit needs: a change that was never marked as handled would be
        // sent or rebuilt twice and break the + 1 checks.
        window.Frame();

        var (lx, ly) = At(-0.8f);
        var (mx, my) = At(0.8f);
        Colors.AssertReddish(frame[lx, ly]);
        Colors.AssertBluish(frame[mx, my]);
        Assert.Equal(uploads + 1, window.Stats.MeshUploads);
        Assert.Equal(builds + 1, window.Stats.StaticBuilds);
    }

    // More vertices than 16-bit indices reach: drawn from spelled-out triangles instead.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMeshTooBigForShortIndices_StillDraws_MergedOrNot(bool isStatic)
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        Camera camera = null!;
        t.Open("Big floor", () =>
        {
            camera = FixtureScenes.LookingAtOrigin(Color.Black);
            var floor = new Hearth.Engine.Objects.GameObject("Floor");
            floor.AddComponent<MeshFilter>().SharedMesh = MeshFactory.Plane(10f, 300);
            var renderer = floor.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = Fixtures.Flat(Color.Green);
            renderer.IsStatic = isStatic;
        });

        var frame = window.Capture();

        // Sixteen bits number vertices 0 to 65,535, which is 65,536 of them; the check keeps the
        // test meaningful if the plane's subdivision changes.
        Assert.True(MeshFactory.Plane(10f, 300).VertexCount > ushort.MaxValue + 1);
        foreach (var at in new[] { new Vector3(-3f, 0f, -2f), new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 3f) })
        {
            var p = camera.WorldToScreenPoint(at);
            Colors.AssertGreenish(frame[(int)p.X, (int)p.Y]);
        }

        // Zero is expected even when isStatic is true: a mesh this large is left out of the merge
        // and drawn by itself.
        Assert.Equal(0, window.Stats.StaticRenderers);
    }

    /// <summary>
    /// Fills the colours of all vertices, the edit that the upload and build counters must notice.
    /// </summary>
    private static void Paint(Mesh mesh, Color color)
    {
        var colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        mesh.SetColors(colors);
    }
}
