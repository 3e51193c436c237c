/*
 * Guards against managed allocations in the render loop. One test opens a scene built by
 * Everything, which mixes static and moving meshes, transparent and additive quads, a skinned
 * mesh, a line, particles, a sprite and two cameras. It runs the scene until it is steady, then
 * measures drawing by itself and full frames. The small Spin and Scroll behaviours keep transforms
 * and a material changing, so the zero is reached on frames that differ from each other.
 */
using System.Drawing;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Raylib = Raylib_cs.Raylib;
using Xunit.Abstractions;
using Color = Hearth.Engine.Mathematics.Color;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>
/// Raylib holds one window per process, and xUnit runs the tests of one collection one after
/// another.
/// </summary>
[Collection(WindowCollection.Name)]
public class FrameAllocationTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ASteadyFrameOfEveryKindOfDrawable_AllocatesNothing()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        t.Open("Everything", Everything);
        // Work done only on first use, and buffers that grow with the scene, should be over before
        // measuring starts. The particles level off too: 200 a second living 1 second settle at
        // about 200.
        for (var i = 0; i < 60; i++)
        {
            window.Frame();
        }

        // The drawing alone first, then whole frames, so a failure says which part allocates.
        var drawing = SteadyStateAllocations.Measure(
            () =>
            {
                // No World.Step here, so the behaviours stand still and any bytes counted come
                // from drawing, not from updating the world.
                Raylib.BeginDrawing();
                window.Renderer.Draw();
                Raylib.EndDrawing();
            },
            frames: 80);
        var whole = SteadyStateAllocations.Measure(window.Frame, frames: 80);
        output.WriteLine($"{drawing} bytes in drawing alone, {whole} bytes in whole frames; {window.Stats.MeshDraws} mesh draws a frame");
        Assert.Equal(0, drawing);
        Assert.Equal(0, whole);
        // An empty frame would also allocate nothing, so this proves the zeros were measured on a
        // scene that was really drawn.
        Assert.True(window.Stats.MeshDraws >= 6, "the scene did draw");
        window.Capture("everything");
    }

    private static void Everything()
    {
        var main = FixtureScenes.LookingAtOrigin(new Color(0.8f, 0.85f, 0.9f));
        // Turning the main camera changes the view each frame, so nothing can pass merely by
        // reusing last frame's view.
        main.GameObject.AddComponent<Spin>().Speed = 5f;
        var inset = Fixtures.FlatCamera(Color.Black, depth: 1f);
        inset.ViewportRect = new RectangleF(0.7f, 0.7f, 0.3f, 0.3f);

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", FixtureScenes.Lit(Color.Gray));
        floor.GetComponent<MeshRenderer>()!.IsStatic = true;
        // Boxes stand 0.45 apart from x = -2 to 2.05 and are static like the floor, while the ball
        // below turns and stays out of that group.
        for (var i = 0; i < 10; i++)
        {
            var box = Primitive.Create(PrimitiveType.Box, "Box", FixtureScenes.Lit(Color.Red));
            box.Transform.Position = new Vector3(-2f + (i * 0.45f), 0.5f, 1f);
            box.GetComponent<MeshRenderer>()!.IsStatic = true;
        }

        var ball = Primitive.Create(PrimitiveType.Sphere, "Ball", FixtureScenes.Lit(Color.Blue));
        ball.AddComponent<Spin>().Speed = 90f;
        var textured = FixtureScenes.Lit(Color.White);
        textured.MainTexture = Fixtures.Stripes(Color.Red, Color.Green);
        Primitive.Create(PrimitiveType.Cylinder, "Post", textured).Transform.Position = new Vector3(1.5f, 1f, 0f);
        Fixtures.Quad(Fixtures.Flat(Color.Green.WithAlpha(0.5f), ShaderKind.Transparent), new Vector3(0f, 1f, -1f), new Vector2(1f));
        Fixtures.Quad(Fixtures.Flat(Color.Yellow.WithAlpha(0.5f), ShaderKind.Additive), new Vector3(0.5f, 1f, -1.5f), new Vector2(1f));

        var body = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.SharedMesh = MeshFactory.Capsule();
        body.SharedMaterial = FixtureScenes.Lit(Color.Yellow);
        body.Transform.Position = new Vector3(-1f, 1f, -1f);

        var line = new GameObject("Path").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2f, 0.05f, -1f), new Vector3(0f, 0.05f, -2f), new Vector3(2f, 0.05f, -1f)]);
        line.TextureMode = LineTextureMode.Tile;
        line.Loop = true;
        line.SharedMaterial = new Material(ShaderKind.UnlitTransparent) { MainTexture = Fixtures.Stripes(Color.White, Color.Clear) };
        // The behaviour must hold the very material the line draws with, or the scrolling offset
        // would not reach the screen.
        line.GameObject.AddComponent<Scroll>().Material = line.SharedMaterial;

        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.StartLifetime = 1f;
        sparks.EmissionRate = 200f;
        sparks.StartSize = 0.1f;
        sparks.Material = new Material(ShaderKind.Additive);

        var sign = new GameObject("Sign").AddComponent<SpriteRenderer>();
        sign.Sprite = Sprite.Create(Fixtures.Stripes(Color.Red, Color.Blue), 4f);
        sign.Transform.Position = new Vector3(0f, 2f, 0f);
        sign.FlipX = true;
    }

    private sealed class Spin : Behaviour
    {
        public float Speed { get; set; }

        /// <summary>
        /// Scaling by the frame time makes the turn depend on elapsed time, not on how many frames
        /// were drawn.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0f, Speed * Hearth.Engine.Runtime.Time.DeltaTime, 0f));
    }

    private sealed class Scroll : Behaviour
    {
        public Material? Material { get; set; }

        /// <summary>
        /// Material has to be set before the first Update, as it is read here without a null check.
        /// </summary>
        protected override void Update() => Material!.MainTextureOffset += new Vector2(Hearth.Engine.Runtime.Time.DeltaTime, 0f);
    }
}
