/*
 * Tests the lists that RenderWorld keeps for a renderer: which components they contain, in which
 * order, and when they change. Each test makes its own TestWorld, and the objects it creates
 * afterwards show up in that world's RenderWorld without being registered by hand. The last test
 * covers primitives instead, checking that they share a mesh and that their bounds follow the
 * transform.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class RenderWorldTests
{
    /// <summary>
    /// Walks one scene through its life, so later steps rely on the state left by earlier ones. One
    /// component of each kind is created, which lets each list be compared with a single expected
    /// item.
    /// </summary>
    [Fact]
    public void Lists_follow_enable_deactivation_and_destroy()
    {
        using var t = new TestWorld();
        var render = RenderWorld.Of(t.World);
        var parent = new GameObject("house");
        var box = Primitive.Create(PrimitiveType.Box, "box");
        box.Transform.SetParent(parent.Transform);
        var mesh = box.GetComponent<MeshRenderer>()!;
        var sprite = new GameObject("icon").AddComponent<SpriteRenderer>();
        var line = new GameObject("guide").AddComponent<LineRenderer>();
        var skinned = new GameObject("boy").AddComponent<SkinnedMeshRenderer>();
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        var camera = new GameObject("cam").AddComponent<Camera>();
        Assert.Equal([mesh], render.MeshRenderers);
        Assert.Equal([sprite], render.SpriteRenderers);
        Assert.Equal([line], render.LineRenderers);
        Assert.Equal([skinned], render.SkinnedMeshRenderers);
        Assert.Equal([fx], render.ParticleSystems);
        Assert.Equal([camera], render.Cameras);

        var version = render.Version;
        // The mesh sits on the child, so hiding the parent shows that activity is inherited. The
        // version must move as well, since it is how a reader can notice that the lists changed.
        parent.SetActive(false);
        Assert.Empty(render.MeshRenderers);
        Assert.NotEqual(version, render.Version);
        parent.SetActive(true);
        Assert.Equal([mesh], render.MeshRenderers);

        sprite.Enabled = false;
        camera.Enabled = false;
        Assert.Empty(render.SpriteRenderers);
        Assert.Empty(render.SpritesInDrawOrder);
        Assert.Empty(render.Cameras);

        // Three ways to go: a parent that takes its child along, a single component, and a whole
        // object. The lists are checked after a step, which gives the destruction a frame to take
        // effect. The skinned renderer is left untouched to show that the others' removal doesn't
        // disturb it.
        EngineObject.Destroy(parent);
        EngineObject.Destroy(line);
        EngineObject.Destroy(fx.GameObject);
        t.Step();
        Assert.Empty(render.MeshRenderers);
        Assert.Empty(render.LineRenderers);
        Assert.Empty(render.ParticleSystems);
        Assert.Equal([skinned], render.SkinnedMeshRenderers);

        // An object built inactive joins only when it is first shown.
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var late = hidden.AddComponent<LineRenderer>();
        Assert.Empty(render.LineRenderers);
        hidden.SetActive(true);
        Assert.Equal([late], render.LineRenderers);
    }

    /// <summary>
    /// Sprites sort by layer first, then by order within the layer, and equal sprites keep their
    /// creation order. Cameras sort by ascending depth.
    /// </summary>
    [Fact]
    public void Sprites_and_cameras_come_in_draw_order_and_resort_when_their_order_changes()
    {
        using var t = new TestWorld();
        var render = RenderWorld.Of(t.World);
        SpriteRenderer Sprite(string name, int layer, int order)
        {
            var s = new GameObject(name).AddComponent<SpriteRenderer>();
            s.SortingLayer = layer;
            s.SortingOrder = order;
            return s;
        }

        var front = Sprite("front", 1, 0);
        var back = Sprite("back", 0, 5);
        var tieA = Sprite("tieA", 0, 8);
        var tieB = Sprite("tieB", 0, 8);
        // "front" was created first and has the lowest order, 0, yet comes last because layer 1
        // outranks any order in layer 0. In layer 0, 5 precedes the two 8s.
        Assert.Equal([back, tieA, tieB, front], render.SpritesInDrawOrder);

        // Raising 5 to 9 after the list has been read moves "back" behind both ties, so a sorted
        // list that is kept between reads must be invalidated by the setter.
        back.SortingOrder = 9;
        Assert.Equal([tieA, tieB, back, front], render.SpritesInDrawOrder);

        var overlay = new GameObject("overlay").AddComponent<Camera>();
        overlay.Depth = 5f;
        var main = new GameObject("main").AddComponent<Camera>();
        main.Depth = -1f;
        Assert.Equal([main, overlay], render.CamerasByDepth);
        main.Depth = 10f;
        Assert.Equal([overlay, main], render.CamerasByDepth);
    }

    /// <summary>
    /// Sharing is checked by reference, not by equal contents, so two separately built but
    /// identical sphere meshes would fail.
    /// </summary>
    [Fact]
    public void Primitive_objects_share_one_mesh_per_world_and_report_world_bounds()
    {
        using var t = new TestWorld();
        var a = Primitive.Create(PrimitiveType.Sphere);
        var b = Primitive.Create(PrimitiveType.Sphere);
        Assert.Same(a.GetComponent<MeshFilter>()!.SharedMesh, b.GetComponent<MeshFilter>()!.SharedMesh);

        a.Transform.Position = new Vector3(1f, 2f, 3f);
        a.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        // The unit sphere has extents of 0.5 on each axis, so a scale of (2, 4, 2) gives (1, 2,
        // 1), centred on the object's position. A small tolerance absorbs float rounding.
        var bounds = a.GetComponent<MeshRenderer>()!.Bounds;
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 1f), bounds.Extents) < 1e-4f);

        // Editing through the filter's own mesh leaves the shared one alone.
        var own = b.GetComponent<MeshFilter>()!.Mesh!;
        // Tripling the vertices would push the extents to 1.5 if both filters still used one mesh.
        // The other sphere's 0.5 shows that reading Mesh gave this filter its own copy.
        own.SetVertices(own.Vertices.ToArray().Select(v => v * 3f).ToArray());
        Assert.Equal(0.5f, a.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Extents.X, 4);
    }
}
