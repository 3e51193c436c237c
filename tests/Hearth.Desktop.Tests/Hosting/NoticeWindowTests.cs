/*
 * Shows the notice window with three lines of text, has it saved as a picture, and reads the
 * pixels back to check the background colour and that each line was drawn. It needs a display.
 */
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Tests.Rendering3D;
using Hearth.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class NoticeWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_notice_shows_its_lines_in_dark_ink_on_the_games_background()
    {
        RenderWindow.RequireDisplay(output);

        var shot = RenderWindow.ShotPath("folder-in-use-notice");
        NoticeWindow.Show(["Another Hearth game is already running on this data folder:", "/home/player/.local/share/hearth", "Close it first, or start this one with another --data-dir."], shot);

        var png = PngFile.Read(shot);
        output.WriteLine($"saved {shot}");
        var background = (WindowLoop.Background.R, WindowLoop.Background.G, WindowLoop.Background.B);
        // Four pixels in from the bottom right corner lies clear of the text, so it shows the bare
        // background.
        Assert.Equal(background, png.Pixel(png.Width - 4, png.Height - 4));

        // Each of the three lines puts ink in its band of rows.
        for (var line = 0; line < 3; line++)
        {
            var inked = 0;
            // Rows are 34 pixels apart and 20 are scanned for each: 36 to 55, 70 to 89, then 104
            // to 123.
            for (var y = 36 + (line * 34); y < 56 + (line * 34); y++)
            {
                for (var x = 32; x < png.Width / 2; x++)
                {
                    var (r, g, b) = png.Pixel(x, y);
                    // A pixel counts as ink when its channels sum to less than 400 of a possible
                    // 765.
                    inked += r + g + b < 400 ? 1 : 0;
                }
            }

            Assert.True(inked > 100, $"line {line} has {inked} dark pixels");
        }
    }
}
