/*
 * Checks how static meshes are merged for drawing. The first test follows the build counter
 * through steady frames, unrelated additions, a static object leaving and a material swap, and
 * expects a rebuild only for the last two. The second places turned and mirrored quads side by
 * side and checks which of them face the camera, once merged and once drawn separately. Both read
 * pixels as well as counters, so a merge that counts right but draws wrong still fails.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class StaticMergeTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void StaticGeometry_IsMergedOnce_AndRebuiltOnlyWhenAStaticRendererChanges()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var red = Fixtures.Flat(Color.Red);
        var left = default(GameObject)!;
        var right = default(GameObject)!;
        t.Open("Row", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            left = Fixtures.Quad(red, new Vector3(-1f, 0f, 0f), new Vector2(0.8f), isStatic: true);
            right = Fixtures.Quad(red, new Vector3(1f, 0f, 0f), new Vector2(0.8f), isStatic: true);
            // With the two large quads these make 42 static renderers. They share one material, so
            // they fit one batch and one draw.
            for (var i = 0; i < 40; i++)
            {
                Fixtures.Quad(red, new Vector3(-1.5f + (i * 0.075f), -0.85f, 1f), new Vector2(0.05f), isStatic: true);
            }
        });
        // The quads at x = -1 and 1 sit half a window height from the centre: 240 ± 135 gives
        // columns 105 and 375.
        var (leftPixel, rightPixel) = (window.Width / 2 - (window.Height / 2), window.Width / 2 + (window.Height / 2));
        var mid = window.Height / 2;

        window.Capture();
        var builds = window.Stats.StaticBuilds;
        var uploads = window.Stats.MeshUploads;
        Assert.Equal(1, builds);
        Assert.Equal(42, window.Stats.StaticRenderers);
        Assert.Equal(1, window.Stats.StaticBatches);
        Assert.Equal(1, window.Stats.MeshDraws);

        for (var i = 0; i < 30; i++)
        {
            window.Frame();
        }

        // Both totals must stand still over 30 frames in which nothing static changes.
        Assert.Equal((builds, uploads), (window.Stats.StaticBuilds, window.Stats.MeshUploads));

        // Things that are not static geometry leave the merge alone.
        var mover = Fixtures.Quad(Fixtures.Flat(Color.Green), new Vector3(0f, 0.8f, 0f), new Vector2(0.2f));
        new GameObject("Sparks").AddComponent<ParticleSystem>();
        window.Frame();
        // Moving an ordinary quad is tried as well as adding one, since either could wrongly count
        // as a static change.
        mover.Transform.Position += Vector3.UnitX * 0.1f;
        window.Frame();
        Assert.Equal(builds, window.Stats.StaticBuilds);

        // Leaving, and a swapped material (which the world's version does not see), each rebuild once.
        left.SetActive(false);
        // The merged geometry still holds the left quad until it is rebuilt, so a black pixel here
        // shows that the rebuild came in the same frame.
        var frame = window.Capture("static-merge-left-gone");
        Assert.Equal(builds + 1, window.Stats.StaticBuilds);
        Colors.AssertNear((0, 0, 0), frame[leftPixel, mid], 0);
        Colors.AssertReddish(frame[rightPixel, mid]);

        right.GetComponent<MeshRenderer>()!.SharedMaterial = Fixtures.Flat(Color.Blue);
        frame = window.Capture();
        // Draws once more with nothing changed, so a rebuild that repeats each frame would push
        // the count past + 2.
        window.Frame();
        Assert.Equal(builds + 2, window.Stats.StaticBuilds);
        Colors.AssertBluish(frame[rightPixel, mid]);
        // The blue quad can no longer share a batch with the 40 small red ones, which makes two.
        Assert.Equal(2, window.Stats.StaticBatches);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrontFacesShow_BackFacesAreCulled_AndMirroredObjectsKeepTheirFront(bool isStatic)
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        // A negative scale on one axis reverses the order of a quad's corners on screen. The
        // second and fourth spots show the same flat shape turned by 180 degrees, yet only the
        // fourth is visible, because its negative z scale swaps which side counts as the front.
        var spots = new (float X, Quaternion Rotation, Vector3 Scale, bool Visible)[]
        {
            (-1.5f, Quaternion.Identity, Vector3.One, true),
            (-0.5f, Rotations.Euler(new Vector3(0f, 180f, 0f)), Vector3.One, false),
            (0.5f, Quaternion.Identity, new Vector3(-1f, 1f, 1f), true),
            (1.5f, Rotations.Euler(new Vector3(0f, 180f, 0f)), new Vector3(1f, 1f, -1f), true),
        };
        t.Open("Faces", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            foreach (var spot in spots)
            {
                var quad = Fixtures.Quad(Fixtures.Flat(Color.Green), new Vector3(spot.X, 0f, 0f), new Vector2(0.6f), isStatic);
                quad.Transform.Rotation = spot.Rotation;
                // Replaces the scale set by Quad, so the size of 0.6 has to be multiplied in again
                // along with the mirror signs.
                quad.Transform.LocalScale = Vectors.Scale(spot.Scale, new Vector3(0.6f, 0.6f, 1f));
            }
        });

        var frame = window.Capture(isStatic ? "faces-static" : "faces-dynamic");

        var pixelsPerUnit = window.Height / 2f;
        foreach (var spot in spots)
        {
            // At 135 pixels a unit the first spot, x = -1.5, is read at 240 - 202.5 = 37.5, cut to
            // column 37.
            var p = frame[(int)((window.Width / 2f) + (spot.X * pixelsPerUnit)), window.Height / 2];
            if (spot.Visible)
            {
                Colors.AssertGreenish(p);
            }
            else
            {
                // A culled quad leaves the exact black background, hence no tolerance.
                Colors.AssertNear((0, 0, 0), p, 0);
            }
        }
    }
}
