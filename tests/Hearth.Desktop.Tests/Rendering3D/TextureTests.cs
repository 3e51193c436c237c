/*
 * Checks how a material's texture reaches the screen: its offset and tiling, which way up it lies,
 * and when changed pixels are uploaded. Each test makes a TestWorld, then a RenderWindow on it,
 * opens a scene with a flat camera and one quad, and judges pixels read from captured frames.
 * Materials are made outside the scene callback, so a test can change them between captures
 * without building the scene again.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class TextureTests(ITestOutputHelper output)
{
    // The middles of the screen's quarters, across a quad that fills it exactly: texture coordinates
    // 0.125, 0.375, 0.625 and 0.875 before the offset and tiling. The texture is a red and a green pixel.
    [SkippableFact]
    public void OffsetAndTiling_MoveTheTextureAcrossTheSurface_AndRepeatIt()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var material = Fixtures.Flat(Color.White);
        material.MainTexture = Fixtures.Stripes(Color.Red, Color.Green);
        t.Open("Wall", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            Fixtures.Quad(material, Vector3.Zero, new Vector2(2f * window.Width / window.Height, 2f), isStatic: true);
        });
        // The expected letters follow from coordinate × scale + offset, wrapped into 0..1, with
        // red below 0.5 and green above. Offset 0.25 gives 0.375, 0.625, 0.875 and 1.125, which
        // wraps to 0.125: RGGR. The last case fixes the order: 0.125 × 2 + 0.5 = 0.75 is green,
        // while adding the offset before scaling would give 1.25, which is red.
        var cases = new (Vector2 Offset, Vector2 Scale, string Expected)[]
        {
            (Vector2.Zero, Vector2.One, "RRGG"),
            (new Vector2(0.5f, 0f), Vector2.One, "GGRR"),
            (new Vector2(-0.5f, 0f), Vector2.One, "GGRR"),
            (new Vector2(3f, 7f), Vector2.One, "RRGG"),
            (new Vector2(0.25f, 0f), Vector2.One, "RGGR"),
            (Vector2.Zero, new Vector2(2f, 1f), "RGRG"),
            (new Vector2(0.5f, 0f), new Vector2(2f, 1f), "GRGR"),
        };

        foreach (var (offset, scale, expected) in cases)
        {
            material.MainTextureOffset = offset;
            material.MainTextureScale = scale;
            var frame = window.Capture("texture-offset");
            var seen = "";
            for (var q = 0; q < 4; q++)
            {
                var p = frame[(int)(window.Width * ((q + 0.5f) / 4f)), window.Height / 2];
                // A blended or unexpected colour becomes '?', which no expected string contains,
                // so it fails the case and shows up in the message.
                seen += p.R > 200 && p.G < 50 ? 'R' : p.G > 200 && p.R < 50 ? 'G' : '?';
            }

            Assert.True(expected == seen, $"offset {offset}, scale {scale}: expected {expected}, saw {seen}");
        }
    }

    [SkippableFact]
    public void TheTopRowOfATexture_IsTheTopOfTheQuad()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var material = Fixtures.Flat(Color.White);
        material.MainTexture = Fixtures.Column(Color.Red, Color.Green);
        t.Open("Wall", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            Fixtures.Quad(material, Vector3.Zero, new Vector2(4f, 2f));
        });

        var frame = window.Capture();

        // Frame rows count down from the top, so a quarter of the height is the middle of the
        // quad's upper half.
        Colors.AssertReddish(frame[window.Width / 2, window.Height / 4]);
        Colors.AssertGreenish(frame[window.Width / 2, window.Height * 3 / 4]);
    }

    [SkippableFact]
    public void ChangedPixels_AreSentAgainOnceAfterApply_AndNotBefore()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var texture = Fixtures.Stripes(Color.Red);
        var material = Fixtures.Flat(Color.White);
        material.MainTexture = texture;
        t.Open("Wall", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            Fixtures.Quad(material, Vector3.Zero, new Vector2(4f, 2f));
        });
        var centre = (window.Width / 2, window.Height / 2);

        Colors.AssertReddish(window.Capture()[centre.Item1, centre.Item2]);
        // The count is taken after the first capture, so the texture's first upload is already in
        // it.
        var uploads = window.Stats.TextureUploads;
        texture.SetPixel(0, 0, Color.Blue);
        Colors.AssertReddish(window.Capture()[centre.Item1, centre.Item2]);
        Assert.Equal(uploads, window.Stats.TextureUploads);

        texture.Apply();
        Colors.AssertBluish(window.Capture()[centre.Item1, centre.Item2]);
        // A further frame with no new Apply must not upload again, which is why the count may rise
        // by only one.
        window.Frame();
        Assert.Equal(uploads + 1, window.Stats.TextureUploads);
    }
}
