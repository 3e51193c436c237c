using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>Small scenes to render: what they hold is named so tests can find it on screen.</summary>
internal static class FixtureScenes
{
    public static readonly Color Sky = new(0.55f, 0.75f, 0.95f);
    public static readonly Vector3 BoxAt = new(-1.3f, 0.5f, 0f);
    public static readonly Vector3 SphereAt = new(1.3f, 0.6f, 0f);
    public static readonly Vector3 FloorAt = new(0f, 0f, -2.5f);

    /// <summary>A grey floor, a red box on the left, a blue sphere on the right, and a camera in front looking at them.</summary>
    public static void BoxSphereFloor()
    {
        LookingAtOrigin(Sky);
        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Lit(new Color(0.62f, 0.62f, 0.62f)));
        floor.GetComponent<MeshRenderer>()!.IsStatic = true;
        var box = Primitive.Create(PrimitiveType.Box, "Box", Lit(new Color(0.9f, 0.15f, 0.15f)));
        box.Transform.Position = BoxAt;
        box.Transform.Rotation = Rotations.Euler(new Vector3(0f, 25f, 0f));
        box.GetComponent<MeshRenderer>()!.IsStatic = true;
        var sphere = Primitive.Create(PrimitiveType.Sphere, "Sphere", Lit(new Color(0.15f, 0.3f, 0.9f)));
        sphere.Transform.Position = SphereAt;
        sphere.Transform.LocalScale = new Vector3(1.2f);
    }

    /// <summary>The main camera at (0, 2.5, −6) looking at (0, 0.5, 0).</summary>
    public static Camera LookingAtOrigin(Color background)
    {
        var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        go.Transform.Position = new Vector3(0f, 2.5f, -6f);
        go.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.FieldOfView = 50f;
        return camera;
    }

    public static Material Lit(Color color) => new(ShaderKind.Lit, "Lit") { Color = color };
}
