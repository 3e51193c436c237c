/*
 * Checks shading by reading single pixels from three balls seen by a flat camera: one lit, one
 * unlit and one black with emission. The first capture compares the sunny and shaded sides, and
 * the second repeats the scene with fog switched on through the renderer's lighting. Positions are
 * given in world units and turned into pixels by the local At function.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class LightingTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void LitSurfaces_AreBrightTowardsTheSunAndSoftAway_UnlitOnesKeepTheirColour_EmissionAndFogAdd()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        t.Open("Balls", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            Ball(-1.2f, FixtureScenes.Lit(Color.White));
            Ball(0f, Fixtures.Flat(Color.White));
            // With a black base colour the light has nothing to reflect, so the pixel shows
            // emission alone: 0.5 × 255 rounds to 128.
            Ball(1.2f, new Material(ShaderKind.Lit) { Color = Color.Black, EmissionColor = new Color(0f, 0.5f, 0f) });
        });
        // The flat camera shows 2 units top to bottom, so a 270-pixel window gives 135 pixels a
        // unit; At subtracts y because rows count downwards.
        var ppu = window.Height / 2f;
        (byte R, byte G, byte B) At(FramePixels f, float x, float y) => f[(int)((window.Width / 2f) + (x * ppu)), (int)((window.Height / 2f) - (y * ppu))];
        static int Brightness((byte R, byte G, byte B) p) => p.R + p.G + p.B;

        var frame = window.Capture("lighting");

        // The default sun shines from above, left and in front.
        var sunny = At(frame, -1.2f - 0.2f, 0.2f);
        var shaded = At(frame, -1.2f + 0.25f, -0.25f);
        Assert.True(Brightness(sunny) > Brightness(shaded) + 150, $"sunny side {sunny}, shaded side {shaded}");
        Assert.True(shaded.R > 60, $"the shaded side stays soft, not black: {shaded}");
        Colors.AssertNear((255, 255, 255), At(frame, -0.2f, 0.2f), 0);
        Colors.AssertNear((255, 255, 255), At(frame, 0.25f, -0.25f), 0);
        Colors.AssertNear((0, 128, 0), At(frame, 1.2f, 0f), 1);

        window.Renderer.Lighting.FogEnabled = true;
        window.Renderer.Lighting.FogColor = new Color(0.2f, 0.4f, 0.6f);
        window.Renderer.Lighting.FogStart = 1f;
        // The balls are about 5 units from the camera at z = -5, well past this end, so they take
        // the pure fog colour: (0.2, 0.4, 0.6) × 255 = (51, 102, 153).
        window.Renderer.Lighting.FogEnd = 2f;
        frame = window.Capture();

        Colors.AssertNear((51, 102, 153), At(frame, -1.2f, 0f), 1);
        // This point lies above the ball, where the background stays black because fog colours
        // only drawn surfaces.
        Colors.AssertNear((0, 0, 0), At(frame, -1.2f, 0.8f), 0);
    }

    private static void Ball(float x, Material material)
    {
        var ball = Primitive.Create(PrimitiveType.Sphere, "Ball", material);
        ball.Transform.Position = new Vector3(x, 0f, 0f);
        ball.Transform.LocalScale = new Vector3(0.9f);
    }
}
