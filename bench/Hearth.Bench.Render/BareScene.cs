using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;

namespace Hearth.Bench.Render;

/// <summary>
/// The floor to compare against: the same shapes in the same places drawn straight with the window
/// library's own shape calls, flat coloured, no engine in between. Z is mirrored into the library's
/// right-handed space, camera included, so the picture matches the engine's.
/// </summary>
internal static class BareScene
{
    public static Camera3D Camera() => new(
        Mirror(BenchScene.CameraPosition),
        Mirror(BenchScene.CameraTarget),
        Vector3.UnitY,
        BenchScene.FieldOfView,
        CameraProjection.Perspective);

    public static void Draw(Camera3D camera, int count, double seconds)
    {
        Raylib.ClearBackground(new Color(219, 230, 245, 255));
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Mirror(new Vector3(0f, 0f, 14f)), new Vector2(40f, 40f), new Color(191, 186, 179, 255));
        for (var i = 0; i < count; i++)
        {
            var at = Mirror(BenchScene.Position(i, count, seconds));
            var c = BenchScene.Palette[i % BenchScene.Palette.Length];
            var color = new Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)255);
            switch (BenchScene.Kind(i))
            {
                case PrimitiveType.Box:
                    Raylib.DrawCube(at, 0.7f, 0.7f, 0.7f, color);
                    break;
                case PrimitiveType.Sphere:
                    Raylib.DrawSphereEx(at, 0.35f, 16, 24, color);
                    break;
                default:
                    // The library's cylinder stands on its position; the engine's is centred on it.
                    Raylib.DrawCylinder(at - new Vector3(0f, 0.5f, 0f), 0.3f, 0.3f, 1f, 24, color);
                    break;
            }
        }

        Raylib.EndMode3D();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
