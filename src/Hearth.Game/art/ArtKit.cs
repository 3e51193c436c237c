using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// Small helpers every procedural model uses: one shared lit material per colour per world, and
/// a part (a shape under a parent, placed, sized and coloured) in one call.
/// </summary>
public static class ArtKit
{
    /// <summary>The share of its colour a coloured part glows with by default (see <see cref="Soft"/>).</summary>
    public const float DefaultLift = 0.4f;

    /// <summary>The shared lit material of <paramref name="color"/> in the current world.</summary>
    public static Material Lit(Color color) => Materials.Current.Get(color, default, ShaderKind.Lit);

    /// <summary>A shared material that glows with <paramref name="glow"/> on top of <paramref name="color"/> (lamp shades, windows).</summary>
    public static Material Glowing(Color color, Color glow) => Materials.Current.Get(color, glow, ShaderKind.Lit);

    /// <summary>
    /// A shared lit material whose light range is squeezed toward full light: a share
    /// <paramref name="lift"/> (0..1) of the colour glows by itself and the rest is lit, so a face
    /// in full sun shows the colour as given and faces turned from the sun stay pastel instead of muddy.
    /// </summary>
    public static Material Soft(Color color, float lift = DefaultLift)
    {
        var keep = 1f - lift;
        return Materials.Current.Get(new Color(color.R * keep, color.G * keep, color.B * keep, color.A), new Color(color.R * lift, color.G * lift, color.B * lift), ShaderKind.Lit);
    }

    /// <summary>A shared additive material (soft light on the floor, marker halos).</summary>
    public static Material Additive(Color color) => Materials.Current.Get(color, default, ShaderKind.Additive);

    /// <summary>An empty object under <paramref name="parent"/> at a local position and heading (degrees).</summary>
    public static Transform Group(string name, Transform? parent, Vector3 localPosition, float yawDegrees = 0f)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = localPosition;
        t.LocalRotation = Rotations.Euler(0f, yawDegrees, 0f);
        return t;
    }

    /// <summary>
    /// A shape under <paramref name="parent"/>: centred at <paramref name="localPosition"/>, sized
    /// <paramref name="size"/> in metres (a cylinder is <c>size.Y</c> tall), turned by
    /// <paramref name="euler"/> degrees, in a shared material.
    /// </summary>
    public static GameObject Part(Transform parent, string name, ArtShape shape, Vector3 localPosition, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = MeshOf(shape);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        var t = go.Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = localPosition;
        t.LocalRotation = Rotations.Euler(euler);
        t.LocalScale = shape == ArtShape.Capsule ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
        return go;
    }

    /// <summary>A part as above in the shared <see cref="Soft"/> material of <paramref name="color"/>.</summary>
    public static GameObject Part(Transform parent, string name, ArtShape shape, Vector3 localPosition, Vector3 size, Color color, Vector3 euler = default) =>
        Part(parent, name, shape, localPosition, size, Soft(color, DefaultLift), euler);

    /// <summary>Marks every renderer under <paramref name="root"/> as never moving, so the renderer may merge them.</summary>
    public static void MarkStatic(Transform root)
    {
        foreach (var renderer in root.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.IsStatic = true;
        }
    }

    /// <summary>Gives a part a solid box collider of its own size.</summary>
    public static BoxCollider Solid(GameObject part) => part.AddComponent<BoxCollider>();

    private static Mesh MeshOf(ArtShape shape)
    {
        var meshes = LowPoly.Current;
        return shape switch
        {
            ArtShape.Sphere => meshes.Sphere,
            ArtShape.Cylinder => meshes.Cylinder,
            ArtShape.Capsule => meshes.Capsule,
            ArtShape.Ring => meshes.Ring,
            ArtShape.Cone => meshes.Cone,
            ArtShape.Flare => meshes.Flare,
            _ => meshes.Box,
        };
    }

    private sealed class Materials
    {
        private readonly Dictionary<(Color, Color, ShaderKind), Material> _cache = [];

        public static Materials Current => World.Current.Service(static _ => new Materials());

        public Material Get(Color color, Color glow, ShaderKind shader)
        {
            if (!_cache.TryGetValue((color, glow, shader), out var material))
            {
                material = new Material(shader, $"Art {shader} {color}") { Color = color, EmissionColor = glow == default ? Color.Black : glow };
                _cache.Add((color, glow, shader), material);
            }

            return material;
        }
    }
}
