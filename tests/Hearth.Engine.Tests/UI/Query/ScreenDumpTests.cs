/*
 * Checks the text dump of a scene as one exact string, and separately the line-by-line sort that
 * orders its texts. The first test goes through real canvas objects, while the second feeds bare
 * rectangles to the sort.
 */
using System.Numerics;
using Hearth.Engine.UI.Query;
using static Hearth.Engine.Tests.UI.Query.Labels;

namespace Hearth.Engine.Tests.UI.Query;

public class ScreenDumpTests
{
    [Fact]
    public void The_dump_names_the_scene_and_lists_texts_in_reading_order_then_the_buttons()
    {
        using var ui = new UiFixture();
        ui.World.Open("Kitchen", () =>
        {
            // Built out of reading order on purpose; the number sits a little higher than its caption.
            var root = ui.NewCanvas("Canvas", 0).Transform;
            // Positions are canvas units from the centre with y up, while the dump prints screen
            // centres with y down: y -400 becomes 540 + 400 = 940.
            Label("Bottom", root, "Tap to go on", new Vector2(0, -400), new Vector2(300, 40));
            Label("Amount", root, "1,200", new Vector2(100, 105), new Vector2(120, 60));
            Label("Caption", root, "Coins", new Vector2(-100, 100), new Vector2(120, 40));
            Label("Title", root, "Say \"hi\"\nthere", new Vector2(0, 400), new Vector2(600, 80));
            Button("Close", root, null, new Vector2(800, 400));
        });

        var dump = ScreenDump.Describe(ui.World.World);

        Assert.Equal(
            """
            scene: Kitchen
            visible texts, in reading order (4):
              "Say \"hi\"\nthere" at 960,140 size 600x80
              "Coins" at 860,440 size 120x40
              "1,200" at 1060,435 size 120x60
              "Tap to go on" at 960,940 size 300x40
            interactable buttons (1):
              "Close" (no text; by object name) at 1760,140 size 300x100

            """.ReplaceLineEndings("\n"),
            dump);
    }

    [Fact]
    public void Reading_order_breaks_lines_where_a_text_starts_below_the_line_it_follows()
    {
        var texts = new List<VisibleText>();
        // The component is null, so the sort has to work from the other values alone. The
        // rectangle's y is its top edge.
        void Add(string value, float x, float y, float height) => texts.Add(new VisibleText(null!, value, default, new Hearth.Engine.UI.Rect(x, y, 50, height), texts.Count));
        // The tops in ascending order are 85, 100, 145 and 150, so sorting by top alone would put
        // the right text before the left one on both lines.
        Add("second line, right", 300, 145, 60);
        Add("first line, right", 300, 85, 60);
        Add("second line, left", 0, 150, 40);
        Add("first line, left", 0, 100, 40);

        ReadingOrder.Sort(texts);

        Assert.Equal(["first line, left", "first line, right", "second line, left", "second line, right"], texts.ConvertAll(t => t.Value));
    }
}
