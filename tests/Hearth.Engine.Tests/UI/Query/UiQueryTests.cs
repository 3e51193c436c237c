/*
 * Pins down which texts and buttons the UI queries report, which match wins, and where a button
 * can be pressed. The theories pass a situation name to a builder, which sets up the scene on a
 * fresh fixture before the query runs. Those names are the link between the inline data and the
 * switch labels: a misspelt one raises no error but falls through to a default scene. Expected
 * buttons are identified by object name, so names and labels are deliberately kept apart in most
 * scenes.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;
using static Hearth.Engine.Tests.UI.Query.Labels;

namespace Hearth.Engine.Tests.UI.Query;

public class UiQueryTests
{
    /// <summary>
    /// The expected visible widths derive from this width: 200 when whole, 100 when half is cut
    /// off.
    /// </summary>
    private static readonly Vector2 TextSize = new(200, 50);

    /// <summary>
    /// A width of 0 stands for a text that must not be reported at all.
    /// </summary>
    [Theory]
    [InlineData("plain", 200f)]
    [InlineData("faint group", 200f)]
    [InlineData("half off screen", 100f)]
    [InlineData("partly clipped", 100f)]
    [InlineData("inactive object", 0f)]
    [InlineData("inactive parent", 0f)]
    [InlineData("disabled text", 0f)]
    [InlineData("transparent colour", 0f)]
    [InlineData("transparent group", 0f)]
    [InlineData("blank", 0f)]
    [InlineData("off screen", 0f)]
    [InlineData("scaled to nothing", 0f)]
    [InlineData("outside its mask", 0f)]
    [InlineData("outside the outer of two masks", 0f)]
    [InlineData("under no canvas", 0f)]
    public void A_text_is_visible_when_a_player_could_read_some_of_it(string situation, float visibleWidth)
    {
        using var ui = new UiFixture();
        var text = Situation(ui, situation);
        var all = new List<VisibleText>();

        // Both queries run on the same scene so that the list and the single search must agree on
        // visibility.
        UiQuery.VisibleTexts(ui.World.World, all);
        var found = UiQuery.FindVisibleText(ui.World.World, "Hello", out var match);

        Assert.Equal(visibleWidth > 0, found);
        Assert.Equal(found ? 1 : 0, all.Count);
        if (found)
        {
            Assert.Same(text, match.Text);
            Assert.Equal("Hello", match.Value);
            Assert.Equal(visibleWidth, match.VisibleRect.Width, 0.01f);
            // The screen rectangle stays unclipped: for a half-hidden text it is still 200 wide
            // while the visible one is 100.
            Assert.Equal(text.RectTransform.GetScreenRect(), match.ScreenRect);
        }
    }

    [Fact]
    public void Finding_a_text_trims_compares_exactly_and_takes_the_topmost()
    {
        using var ui = new UiFixture();
        // The higher sorting order puts this canvas above the root, so its text wins even though
        // the root's texts are created later.
        var overlay = ui.NewCanvas("Overlay", 5);
        var onTop = Label("Top", overlay.Transform, " Coins\t", new Vector2(0, 0), TextSize);
        Label("Below", ui.Root, "Coins", new Vector2(0, 0), TextSize);
        Label("Later sibling", ui.Root, "Coins", new Vector2(300, 0), TextSize);
        Label("Shouting", ui.Root, "GEMS", new Vector2(0, 200), TextSize);
        var world = ui.World.World;

        Assert.True(UiQuery.FindVisibleText(world, "  Coins ", out var coins));
        Assert.Same(onTop, coins.Text);
        // The reported value is trimmed too, not just the comparison.
        Assert.Equal("Coins", coins.Value);
        Assert.False(UiQuery.FindVisibleText(world, "Gems", out _));
        Assert.True(UiQuery.FindVisibleText(world, "Gems", StringComparison.OrdinalIgnoreCase, out var gems));
        Assert.Equal("GEMS", gems.Value);
        // The whole text has to match; a prefix is not enough.
        Assert.False(UiQuery.FindVisibleText(world, "Coin", out _));
    }

    /// <summary>
    /// Null means that no button may be found. Together the rows fix the precedence: an exact label
    /// beats one that differs in case, even if that one is drawn on top, and a label beats an
    /// object name. A name counts only for a button without a text of its own.
    /// </summary>
    [Theory]
    [InlineData("plain", "Play", "Button")]
    [InlineData("padded label", "Play", "Button")]
    [InlineData("label two levels down", "Play", "Button")]
    [InlineData("own flag off", "Play", null)]
    [InlineData("disabled component", "Play", null)]
    [InlineData("group not interactable", "Play", null)]
    [InlineData("group lets hits through", "Play", null)]
    [InlineData("label hidden", "Play", null)]
    [InlineData("label clipped away", "Play", null)]
    [InlineData("plain text, no button", "Play", null)]
    [InlineData("two alike, later sibling on top", "Play", "Second")]
    [InlineData("two alike, higher canvas on top", "Play", "First")]
    [InlineData("two alike, draw-on-top nested canvas", "Play", "First")]
    [InlineData("case differs", "PLAY", "Button")]
    [InlineData("exact beats case-insensitive on top", "play", "First")]
    [InlineData("no text, by name", "Close", "Close")]
    [InlineData("no text, by name ignoring case", "close", "Close")]
    [InlineData("text wins over a name", "Close", "Labelled")]
    [InlineData("a button with text is not found by name", "Close", null)]
    [InlineData("a name-only button must be on screen", "Close", null)]
    [InlineData("nested: label belongs to the inner button", "Inner", "Inner button")]
    [InlineData("nested: a disabled inner button leaves the label to the outer", "Inner", "Outer button")]
    [InlineData("nested: a non-interactable inner button keeps its label", "Inner", null)]
    public void A_button_is_found_by_its_visible_label(string situation, string label, string? expected)
    {
        using var ui = new UiFixture();
        ButtonSituation(ui, situation);

        var found = UiQuery.FindButton(ui.World.World, label);

        Assert.Equal(expected, found?.Name);
    }

    [Fact]
    public void Of_two_buttons_known_by_the_same_name_the_topmost_is_found()
    {
        using var ui = new UiFixture();
        Button("Close", ui.Root, null, new Vector2(0, 300));
        var later = Button("Close", ui.Root, null, Vector2.Zero);
        // Drawn last, but not interactable, so it is skipped and the second button wins. The three
        // don't overlap, which shows that topmost means latest in draw order, not covering the
        // others.
        Button("Close", ui.Root, null, new Vector2(0, -300)).Interactable = false;

        Assert.Same(later, UiQuery.FindButton(ui.World.World, "Close"));
    }

    [Fact]
    public void Interactable_buttons_are_listed_in_draw_order_with_their_first_label_or_their_name()
    {
        using var ui = new UiFixture();
        Button("Start", ui.Root, "Start game", new Vector2(0, 200));
        var two = Button("Two labels", ui.Root, "Shop", new Vector2(0, 0));
        // Added after the helper's own "Shop" label, so it is the second child text and must not
        // become the button's label, although it sits higher up.
        Label("Badge", two.Transform, "New!", new Vector2(100, 30), new Vector2(60, 30));
        Button("Close", ui.Root, null, new Vector2(0, -200));
        Button("Off", ui.Root, "Off", new Vector2(400, 0)).Interactable = false;
        // Neither this button nor the non-interactable one may appear, which leaves three entries.
        Button("Hidden", ui.Root, null, new Vector2(400, 0)).GameObject.SetActive(false);
        var buttons = new List<VisibleButton>();

        UiQuery.InteractableButtons(ui.World.World, buttons);

        var seen = new List<(string, string, bool)>();
        foreach (var b in buttons)
        {
            seen.Add((b.Button.Name, b.Label, b.LabelIsName));
        }

        Assert.Equal([("Start", "Start game", false), ("Two labels", "Shop", false), ("Close", "Close", true)], seen);
        Assert.Equal(UiFixture.At(0, -200), buttons[2].VisibleRect.Center);
        // Draw order rises through the list, so the last entry is the topmost.
        Assert.True(buttons[0].DrawOrder < buttons[1].DrawOrder && buttons[1].DrawOrder < buttons[2].DrawOrder);
    }

    [Theory]
    [InlineData("open", true, "centre")]
    [InlineData("overlay that ignores the pointer", true, "centre")]
    [InlineData("badge over the centre", true, "label")]
    [InlineData("overlay on top", false, "Overlay")]
    public void A_press_point_is_where_a_press_reaches_the_button(string situation, bool reachable, string expected)
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton("Button", ui.Root, Vector2.Zero, new Vector2(400, 100), () => { });
        // The label spans x -180 to -60, away from the button's centre, so the test can tell a
        // press on the label from one on the centre.
        Label("Label", button.Transform, "Buy", new Vector2(-120, 0), new Vector2(120, 60));
        // The panels are created after the button under the same parent and so lie over it. "open"
        // has no case and adds nothing.
        switch (situation)
        {
            case "overlay that ignores the pointer":
                UiFixture.Panel("Overlay", ui.Root, Vector2.Zero, new Vector2(1000, 1000)).RaycastTarget = false;
                break;
            case "badge over the centre":
                // Covers x -50 to 50: the button's centre is blocked, but the label's centre at
                // -120 stays free and becomes the press point.
                UiFixture.Panel("Badge", ui.Root, Vector2.Zero, new Vector2(100, 100));
                break;
            case "overlay on top":
                UiFixture.Panel("Overlay", ui.Root, Vector2.Zero, new Vector2(1000, 1000));
                break;
        }

        // The button is found even under the full overlay: the search does not consider covering,
        // only the press point does.
        Assert.True(UiQuery.FindButton(ui.World.World, "Buy", out var found));
        var reaches = UiQuery.TryGetPressPoint(ui.World.World, found, out var point, out var coveredBy);

        Assert.Equal(reachable, reaches);
        if (reachable)
        {
            Assert.Null(coveredBy);
            Assert.Equal(expected == "centre" ? UiFixture.At(0, 0) : UiFixture.At(-120, 0), point);
        }
        else
        {
            // When no point is reachable, the object in the way is reported, so a failed press can
            // be explained.
            Assert.Equal(expected, coveredBy?.Name);
        }
    }

    /// <summary>
    /// Builds one text for the named situation and returns it. Cases that need a special parent
    /// return from the first switch; the others start as a plain text at the centre that the second
    /// switch alters. "plain" and "blank" match no case in either switch.
    /// </summary>
    private static Text Situation(UiFixture ui, string situation)
    {
        var root = ui.Root;
        switch (situation)
        {
            case "inactive parent":
            case "transparent group":
            case "faint group":
            {
                var holder = UiFixture.Box("Holder", root, Vector2.Zero, new Vector2(500, 500));
                var text = Label("Text", holder, "Hello", Vector2.Zero, TextSize);
                if (situation == "inactive parent")
                {
                    holder.GameObject.SetActive(false);
                }
                else
                {
                    // An alpha of 0.1 still counts as visible; only the fully transparent group
                    // hides the text.
                    holder.GameObject.AddComponent<CanvasGroup>().Alpha = situation == "faint group" ? 0.1f : 0f;
                }

                return text;
            }

            case "partly clipped":
            case "outside its mask":
            {
                var mask = UiFixture.Box("Mask", root, Vector2.Zero, new Vector2(200, 200));
                mask.GameObject.AddComponent<RectMask>();
                // The mask spans x -100 to 100. A text at 100 spans 0 to 200 and keeps 100 of its
                // width; at 300 it spans 200 to 400 and keeps nothing.
                return Label("Text", mask, "Hello", new Vector2(situation == "partly clipped" ? 100 : 300, 0), TextSize);
            }

            case "outside the outer of two masks":
            {
                var outer = UiFixture.Box("Outer", root, new Vector2(-300, 0), new Vector2(200, 200));
                outer.GameObject.AddComponent<RectMask>();
                // The offset cancels the outer box's -300, so this mask and the text are centred
                // at 0, while the outer mask spans -400 to -200. The text fits the inner mask
                // fully and is hidden only if the outer one is applied as well.
                var inner = UiFixture.Box("Inner", outer, new Vector2(300, 0), new Vector2(200, 200));
                inner.GameObject.AddComponent<RectMask>();
                return Label("Text", inner, "Hello", Vector2.Zero, TextSize);
            }

            case "under no canvas":
                // The parent is created without a canvas above it, so the text is active but is
                // drawn nowhere.
                return Label("Text", RectTransform.Create("Loose"), "Hello", Vector2.Zero, TextSize);
        }

        var plain = Label("Text", root, situation == "blank" ? " \n " : "Hello", Vector2.Zero, TextSize);
        switch (situation)
        {
            case "half off screen":
                // The centre lies on the right screen edge, 960 units from the middle, so the text
                // spans 860 to 1060 and half of it remains.
                plain.RectTransform.AnchoredPosition = new Vector2(960, 0);
                break;
            case "off screen":
                // The left edge is at 1100, past the screen edge at 960.
                plain.RectTransform.AnchoredPosition = new Vector2(1200, 0);
                break;
            case "scaled to nothing":
                plain.Transform.LocalScale = Vector3.Zero;
                break;
            case "inactive object":
                plain.GameObject.SetActive(false);
                break;
            case "disabled text":
                plain.Enabled = false;
                break;
            case "transparent colour":
                plain.Color = Color.White.WithAlpha(0f);
                break;
        }

        return plain;
    }

    /// <summary>
    /// Builds the button scene for a situation name. The expected result sits in the theory's
    /// inline data, so object names here must match it.
    /// </summary>
    private static void ButtonSituation(UiFixture ui, string situation)
    {
        var root = ui.Root;
        switch (situation)
        {
            case "plain":
                Button("Button", root, "Play", Vector2.Zero);
                break;
            case "padded label":
                Button("Button", root, "  Play\n", Vector2.Zero);
                break;
            case "label two levels down":
            {
                var button = Button("Button", root, null, Vector2.Zero);
                // Puts the text a level deeper, so a search of direct children alone would miss
                // it.
                var row = UiFixture.Box("Row", button.Transform, Vector2.Zero, new Vector2(280, 80));
                Label("Label", row, "Play", Vector2.Zero, new Vector2(100, 40));
                break;
            }

            case "own flag off":
                Button("Button", root, "Play", Vector2.Zero).Interactable = false;
                break;
            case "disabled component":
                Button("Button", root, "Play", Vector2.Zero).Enabled = false;
                break;
            case "group not interactable":
            case "group lets hits through":
            {
                var panel = UiFixture.Box("Panel", root, Vector2.Zero, new Vector2(600, 600));
                var group = panel.GameObject.AddComponent<CanvasGroup>();
                // Exactly one of the two flags is off in each situation, so each must exclude the
                // button by itself.
                group.Interactable = situation != "group not interactable";
                group.BlocksRaycasts = situation != "group lets hits through";
                Button("Button", panel, "Play", Vector2.Zero);
                break;
            }

            case "label hidden":
                // Relies on the helper's label being the button's first child. The button stays
                // active but is called "Button", so "Play" no longer leads to it.
                Button("Button", root, "Play", Vector2.Zero).Transform.GetChild(0).GameObject.SetActive(false);
                break;
            case "label clipped away":
            {
                var mask = UiFixture.Box("Mask", root, new Vector2(600, 0), new Vector2(100, 100));
                mask.GameObject.AddComponent<RectMask>();
                // The offset cancels the mask's 600, placing the button at x 0 while the mask
                // spans 550 to 650. Button and label are both clipped away.
                Button("Button", mask, "Play", new Vector2(-600, 0));
                break;
            }

            case "plain text, no button":
                Label("Text", root, "Play", Vector2.Zero, TextSize);
                break;
            case "two alike, later sibling on top":
                // Both buttons share one place, so sibling order alone decides.
                Button("First", root, "Play", Vector2.Zero);
                Button("Second", root, "Play", Vector2.Zero);
                break;
            case "two alike, higher canvas on top":
                // Created first, yet on top because its canvas sorts higher than the root.
                Button("First", ui.NewCanvas("Popup", 3).Transform, "Play", Vector2.Zero);
                Button("Second", root, "Play", Vector2.Zero);
                break;
            case "two alike, draw-on-top nested canvas":
            {
                var holder = UiFixture.Box("Holder", root, Vector2.Zero, new Vector2(600, 600));
                var layer = holder.GameObject.AddComponent<Canvas>();
                // Lifts the holder's contents out of sibling order; without it "Second", the later
                // sibling, would be on top.
                layer.OverrideSorting = true;
                Button("First", holder, "Play", Vector2.Zero);
                Button("Second", root, "Play", Vector2.Zero);
                break;
            }

            case "case differs":
                Button("Button", root, "Play", Vector2.Zero);
                break;
            case "exact beats case-insensitive on top":
                Button("First", root, "play", new Vector2(0, 300));
                // Drawn later than "First" but differs in case from the searched "play", so it
                // would win if draw order were checked before exactness.
                Button("Second", root, "Play", Vector2.Zero);
                break;
            case "no text, by name":
            case "no text, by name ignoring case":
                Button("Close", root, null, Vector2.Zero);
                break;
            case "text wins over a name":
                Button("Close", root, null, new Vector2(0, 300));
                Button("Labelled", root, "Close", Vector2.Zero);
                break;
            case "a button with text is not found by name":
                // The visible text "X" takes the place of the name, so searching for "Close" finds
                // nothing.
                Button("Close", root, "X", Vector2.Zero);
                break;
            case "a name-only button must be on screen":
                // Spans x 1850 to 2150, wholly past the screen edge at 960.
                Button("Close", root, null, new Vector2(2000, 0));
                break;
            // Takes all the nested situations, and any name not listed above. The outer button has
            // no label of its own, so the only text is the inner button's.
            default:
            {
                var outer = Button("Outer button", root, null, Vector2.Zero);
                var inner = Button("Inner button", outer.Transform, "Inner", Vector2.Zero);
                // Tells the nested situations apart by words in their names, so rewording the
                // inline data can change the scene. A disabled inner button gives its label up to
                // the outer one; a non-interactable one keeps it, so nothing is found.
                if (situation.Contains("disabled", StringComparison.Ordinal))
                {
                    inner.Enabled = false;
                }
                else if (situation.Contains("non-interactable", StringComparison.Ordinal))
                {
                    inner.Interactable = false;
                }

                break;
            }
        }
    }
}
