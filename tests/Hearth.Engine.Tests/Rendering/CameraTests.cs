/*
 * Checks a camera's conversions between world, screen and viewport points, its picking rays and
 * matrices, and how Camera.Main is chosen. Most geometry tests get a tilted camera from
 * MakeCamera, which also fixes the screen size of the test's world, and compare points through
 * Near. Conversions are checked as round trips, against positions worked out by hand, and against
 * the matrices. The TestWorld has to exist first, because the screen is set on its RenderWorld.
 */
using System.Drawing;
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is off the origin and turned about three axes, so a swapped axis or wrong sign is
    /// unlikely to cancel out. Field of view and orthographic size are both set, and the flag
    /// decides which one counts. A null viewport means the full screen.
    /// </summary>
    private static Camera MakeCamera(TestWorld t, bool orthographic, int width, int height, RectangleF? viewport = null)
    {
        var screen = new FixedScreenSize { Width = width, Height = height };
        RenderWorld.Of(t.World).Screen = screen;
        var go = new GameObject("cam");
        go.Transform.Position = new Vector3(2f, 3f, -10f);
        go.Transform.Rotation = Rotations.Euler(20f, 35f, 10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        camera.OrthographicSize = 4f;
        camera.ViewportRect = viewport ?? new RectangleF(0f, 0f, 1f, 1f);
        return camera;
    }

    /// <summary>
    /// Passes when the distance is strictly below the tolerance, measured in the unit of the
    /// points: pixels for screen x and y, world units otherwise.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 1280, 720, 1f)]
    [InlineData(false, 1000, 1000, 1f)]
    [InlineData(true, 800, 600, 1f)]
    [InlineData(true, 1280, 720, 0.5f)]
    [InlineData(false, 1024, 768, 0.5f)]
    public void World_and_screen_points_convert_both_ways(bool orthographic, int width, int height, float viewportShare)
    {
        using var t = new TestWorld();
        // A share of 1 gives the rectangle (0, 0, 1, 1). A share of 0.5 gives (0.5, 0, 0.5, 0.5),
        // whose x offset exposes a conversion that ignores where the viewport starts.
        var camera = MakeCamera(t, orthographic, width, height, new RectangleF(1f - viewportShare, 0f, viewportShare, viewportShare));
        Vector3[] points = [new(0f, 0f, 0f), new(4f, -2f, 5f), new(-3f, 6f, 12f), new(2.5f, 3.5f, -4f)];
        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            // The points are chosen in front of the camera. The depth kept in z is what lets the
            // way back recover the point, since a pixel alone only fixes a line.
            Assert.True(screen.Z > 0f);
            Near(world, camera.ScreenToWorldPoint(screen));

            var viewport = camera.WorldToViewportPoint(world);
            Near(world, camera.ViewportToWorldPoint(viewport));
            Near(screen, camera.ViewportToScreenPoint(viewport));
        }

        // The screen point z is the distance along the camera's forward.
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 7f);
        // A point straight ahead must land in the middle of the camera's own pixel rectangle,
        // which is not the middle of the screen when the viewport is partial.
        Near(new Vector3(camera.PixelRect.X + (camera.PixelRect.Width / 2f), camera.PixelRect.Y + (camera.PixelRect.Height / 2f), 7f), camera.WorldToScreenPoint(ahead));
    }

    [Fact]
    public void Screen_origin_is_the_top_left_with_y_growing_downwards()
    {
        using var t = new TestWorld();
        RenderWorld.Of(t.World).Screen = new FixedScreenSize { Width = 800, Height = 600 };
        // Position and rotation stay at their defaults, so the camera looks along +z from the
        // origin and the expected pixels can be worked out by hand.
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        // With a 90° vertical view, the top edge at distance 10 is 10 units up; the aspect widens x.
        Near(new Vector3(400f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f)));
        // Half the view's width at depth 10 is 10 × 800 / 600 ≈ 13.33, which must map to the right
        // edge at x = 800.
        Near(new Vector3(800f, 300f, 10f), camera.WorldToScreenPoint(new Vector3(10f * 800f / 600f, 0f, 10f)));
        Near(new Vector3(0f, 600f, 10f), camera.WorldToScreenPoint(new Vector3(-10f * 800f / 600f, -10f, 10f)));

        camera.Orthographic = true;
        camera.OrthographicSize = 3f;
        // The orthographic size is half the height, so half the width is 3 × 800 / 600 = 4 and
        // (-4, 3) is the top left corner. Depth 5 passes through unchanged.
        Near(new Vector3(0f, 0f, 5f), camera.WorldToScreenPoint(new Vector3(-4f, 3f, 5f)));

        // A perspective camera at depth 0 gives back its own position (dragging code relies on this in 2D scenes only).
        camera.Orthographic = false;
        Near(Vector3.Zero, camera.ScreenToWorldPoint(new Vector3(123f, 45f, 0f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_point_ray_starts_on_the_near_plane_and_passes_through_what_is_under_the_pixel(bool orthographic)
    {
        using var t = new TestWorld();
        var camera = MakeCamera(t, orthographic, 1000, 700);
        var target = new Vector3(3f, 1f, 6f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Projecting the origin's offset onto forward measures depth, so this holds across the
        // whole near plane and not just at its centre.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
        // With a unit direction the dot product is the distance to the point of the ray closest to
        // the target. That point equals the target only if the ray passes through it.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Near(target, ray.GetPoint(along));
        // Orthographic rays are parallel to forward, while perspective rays spread out and match
        // it only at the centre pixel (500, 350), checked below.
        if (orthographic)
        {
            Near(camera.Transform.Forward, ray.Direction);
        }

        var centre = camera.ScreenPointToRay(new Vector3(500f, 350f, 0f));
        Near(camera.Transform.Forward, centre.Direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void View_and_projection_matrices_agree_with_the_point_conversions(bool orthographic)
    {
        using var t = new TestWorld();
        var camera = MakeCamera(t, orthographic, 900, 500);
        var world = new Vector3(1f, 2f, 8f);
        // System.Numerics multiplies row vectors from the left, so the view matrix must come
        // before the projection.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = camera.WorldToViewportPoint(world);
        // Normalised coordinates run from -1 to 1 and viewport ones from 0 to 1. Y is flipped
        // because viewport y grows downwards: an ndc y of 1 becomes 0.
        Assert.Equal((ndc.X + 1f) / 2f, viewport.X, 4);
        Assert.Equal((1f - ndc.Y) / 2f, viewport.Y, 4);

        // Depth runs −1 at the near plane to 1 at the far plane.
        var near = Vector4.Transform(new Vector4(0f, 0f, camera.NearClipPlane, 1f), camera.ProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0f, 0f, camera.FarClipPlane, 1f), camera.ProjectionMatrix);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_tagged_main_and_follows_enable_and_tag()
    {
        using var t = new TestWorld();
        Assert.Null(Camera.Main);
        // Created first but untagged, so it must be passed over although it is enabled.
        var untagged = new GameObject("plain").AddComponent<Camera>();
        var first = new GameObject("first") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var second = new GameObject("second") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        // The component's own flag and the object's active state are switched off in turn, and
        // each must take its camera out of the choice. Tagging the plain camera afterwards must
        // bring it in without creating it again.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        untagged.GameObject.Tag = Tags.MainCamera;
        Assert.Same(untagged, Camera.Main);
    }
}
