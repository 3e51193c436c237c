using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Bench.Render;

/// <summary>
/// The measured scene: a grid of boxes, spheres and cylinders on a floor, every other one static and
/// the rest bobbing up and down, seen by one perspective camera. The same layout drives the bare
/// library's version, so both draw the same shapes in the same places.
/// </summary>
internal static class BenchScene
{
    public const float BobHeight = 0.4f;

    public static readonly Color[] Palette =
    [
        new(0.95f, 0.62f, 0.62f), new(0.62f, 0.82f, 0.95f), new(0.7f, 0.9f, 0.66f),
        new(0.98f, 0.86f, 0.55f), new(0.8f, 0.7f, 0.95f),
    ];

    public static Vector3 CameraPosition => new(0f, 11f, -12f);

    public static Vector3 CameraTarget => new(0f, 0f, 9f);

    public const float FieldOfView = 60f;

    /// <summary>The kind of primitive <paramref name="index"/> is.</summary>
    public static PrimitiveType Kind(int index) => (index % 3) switch
    {
        0 => PrimitiveType.Box,
        1 => PrimitiveType.Sphere,
        _ => PrimitiveType.Cylinder,
    };

    public static bool IsStatic(int index) => index % 2 == 0;

    /// <summary>Where primitive <paramref name="index"/> of <paramref name="count"/> stands at <paramref name="seconds"/>.</summary>
    public static Vector3 Position(int index, int count, double seconds)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.25f));
        var column = index % columns;
        var row = index / columns;
        var x = (column - ((columns - 1) * 0.5f)) * 1.3f;
        var z = row * 1.3f;
        var y = Kind(index) == PrimitiveType.Cylinder ? 0.5f : 0.35f;
        if (!IsStatic(index))
        {
            y += BobHeight * (0.5f + (0.5f * MathF.Sin((float)(seconds * 2.0) + index)));
        }

        return new Vector3(x, y, z);
    }

    /// <summary>Local scale of primitive <paramref name="index"/>: 0.7-unit boxes and balls, cylinders 0.6 wide and 1 tall.</summary>
    public static Vector3 Scale(int index) => Kind(index) == PrimitiveType.Cylinder ? new Vector3(0.6f, 0.5f, 0.6f) : new Vector3(0.7f);

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(int count)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.BackgroundColor = new Color(0.86f, 0.9f, 0.96f);

        var materials = new Material[Palette.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(ShaderKind.Lit, "Pastel") { Color = Palette[i] };
        }

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", new Material(ShaderKind.Lit, "Floor") { Color = new Color(0.75f, 0.73f, 0.7f) });
        floor.Transform.Position = new Vector3(0f, 0f, 14f);
        floor.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        floor.GetComponent<MeshRenderer>()!.IsStatic = true;

        for (var i = 0; i < count; i++)
        {
            var go = Primitive.Create(Kind(i), null, materials[i % materials.Length]);
            go.Transform.Position = Position(i, count, 0.0);
            go.Transform.LocalScale = Scale(i);
            if (IsStatic(i))
            {
                go.GetComponent<MeshRenderer>()!.IsStatic = true;
            }
            else
            {
                go.AddComponent<Bob>().Index = (i, count);
            }
        }
    }

    private sealed class Bob : Behaviour
    {
        public (int Index, int Count) Index { get; set; }

        protected override void Update() =>
            Transform.Position = Position(Index.Index, Index.Count, Hearth.Engine.Runtime.Time.SinceStart);
    }
}
