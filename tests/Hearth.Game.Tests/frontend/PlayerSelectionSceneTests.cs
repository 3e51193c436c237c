/*
 * Opens the character selection scene as it is really built and works it by pointer, reading back
 * only what is on screen, stored or opened. SelectionScreen supplies the world and the store.
 * Coins, unlocks and the last played character must be stored before Open, which reads them. Press
 * finds a button by its label, clicks it and steps once, so the checks after it see the result.
 * The later tests cover the layout against the ad banner and the memory used per frame.
 */
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.frontend;

public class PlayerSelectionSceneTests
{
    [Fact]
    public void The_scene_builds_headless_and_next_buy_and_play_work_by_pointer()
    {
        using var s = new SelectionScreen();
        // 500 is exactly the price of the second character, so the purchase below must succeed and
        // leave 0.
        s.Store.SetInt(Keys.Coins, 500);
        s.Open();
        // The stat numbers glide to their values over several frames, so they are read only after
        // 30 of them.
        s.World.RunFrames(30);
        var world = s.World.World;

        Assert.True(UiQuery.FindVisibleText(world, PlayerSelectionBuilder.Heading, out _));
        Assert.True(UiQuery.FindVisibleText(world, MotherLooks.All[0].Name, out _));
        Assert.Equal("60", StatValue(world, "Speed"));
        Assert.Equal("70", StatValue(world, "Health"));
        Assert.Equal("50", StatValue(world, "Acceleration"));
        // The first character is free, so there is nothing to buy on her page.
        Assert.Null(UiQuery.FindButton(world, "Buy"));

        Press(s.World, "Next");
        Assert.True(UiQuery.FindVisibleText(world, MotherLooks.All[1].Name, out _));
        Assert.True(UiQuery.FindVisibleText(world, "500", out _));
        Assert.True(UiQuery.FindVisibleText(world, "Locked", out _));
        Assert.Null(UiQuery.FindButton(world, "Play"));
        // Paging starts the glide again towards the new character's numbers, so the wait is
        // repeated before reading.
        s.World.RunFrames(30);
        Assert.Equal("75", StatValue(world, "Acceleration"));

        Press(s.World, "Buy");
        Assert.Equal(0, GR_SaveData.instance.Coins);
        Assert.Equal("0", s.World.World.FindByName("CoinChip")!.Transform.Find("Amount")!.GameObject.GetComponent<Text>()!.Value);
        Assert.False(UiQuery.FindVisibleText(world, "Locked", out _));

        Press(s.World, "Play");
        Assert.Equal(1, s.Store.GetInt(Keys.SelectedPlayer, -1));
        Assert.Equal([PlayerSelectionBuilder.Name, SceneFlow.FakeLoading], s.Scenes.Opened);
        Assert.Empty(s.World.Errors);
    }

    /// <summary>
    /// A stored character is shown only if she exists and is unlocked. A locked 2 and the
    /// out-of-range 9 and -1 all fall back to character 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(3, true, 3)]
    [InlineData(2, false, 0)]
    [InlineData(9, true, 0)]
    [InlineData(-1, true, 0)]
    public void The_screen_opens_on_the_mother_last_played_while_she_is_still_unlocked(int last, bool unlocked, int shown)
    {
        using var s = new SelectionScreen();
        s.Store.SetInt(Keys.SelectedPlayer, last);
        // Only characters 1 to 3 have an unlock to store; for 9 and -1 the store is left without
        // one although the case says unlocked.
        if (unlocked && last is > 0 and < 4)
        {
            s.Store.SetString(Keys.UnlockedPlayer(last), Keys.Purchased);
        }

        var selection = s.Open();

        Assert.Equal(shown, selection.current);
        Assert.True(UiQuery.FindVisibleText(s.World.World, MotherLooks.All[shown].Name, out _));
        Assert.NotNull(UiQuery.FindButton(s.World.World, "Play"));
        // Falling back to character 0 changes only what is shown; the stored choice is left as it
        // was.
        Assert.Equal(last, s.Store.GetInt(Keys.SelectedPlayer, -1));
    }

    [Fact]
    public void Too_few_coins_open_a_panel_that_its_ok_button_closes()
    {
        using var s = new SelectionScreen();
        // 120 is below the price of 500, so the purchase is refused and the coins must still be
        // there at the end.
        s.Store.SetInt(Keys.Coins, 120);
        s.Open();
        Press(s.World, "Next");

        Press(s.World, "Buy");
        Assert.True(UiQuery.FindVisibleText(s.World.World, PlayerSelectionBuilder.NoCoinsHeading, out _));

        // The dimmed backdrop takes presses meant for the screen behind it.
        s.World.Click(s.Ui.NextBtn);
        // Still being on character 1 proves that the click on Next did not get through the open
        // panel.
        Assert.Equal(1, s.Selection.current);

        Press(s.World, "OK");
        Assert.False(UiQuery.FindVisibleText(s.World.World, PlayerSelectionBuilder.NoCoinsHeading, out _));
        Assert.Equal(120, GR_SaveData.instance.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_page_keeps_the_banner_strip_free_and_no_two_buttons_or_texts_overlap(int index)
    {
        using var s = new SelectionScreen();
        s.Open();
        s.ShowCharacter(index);
        s.World.RunFrames(30);
        var world = s.World.World;
        // The strip below is built from fractions of this size. On a 1920 by 1080 screen it spans
        // 480 to 1440 across and 990 to 1080 down, as Y grows downwards.
        var screen = Screen.Of(world);

        // The banner sits at the bottom centre, about 90 of 1080 pixels tall.
        var strip = new Rect(screen.Width * 0.25f, screen.Height * (1f - (90f / 1080f)), screen.Width * 0.5f, screen.Height * 90f / 1080f);
        var buttons = new List<VisibleButton>();
        UiQuery.InteractableButtons(world, buttons);
        var texts = new List<VisibleText>();
        UiQuery.VisibleTexts(world, texts);
        // An empty list would let the loops below pass without comparing anything.
        Assert.NotEmpty(buttons);

        for (var i = 0; i < buttons.Count; i++)
        {
            Assert.False(Overlap(buttons[i].ScreenRect, strip), buttons[i].Label + " covers the banner strip");
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (var j = i + 1; j < buttons.Count; j++)
            {
                Assert.False(Overlap(buttons[i].ScreenRect, buttons[j].ScreenRect), buttons[i].Label + " overlaps " + buttons[j].Label);
            }
        }

        // Texts are compared with the strip only, as a button's label naturally lies on its
        // button.
        for (var i = 0; i < texts.Count; i++)
        {
            Assert.False(Overlap(texts[i].ScreenRect, strip), texts[i].Value + " covers the banner strip");
        }
    }

    [Fact]
    public void An_open_selection_screen_allocates_nothing_per_frame()
    {
        using var s = new SelectionScreen(withAds: true);
        s.Open();
        s.ShowCharacter(1);
        // Start-up work and the gliding bars are finished in these 60 frames, so the measurement
        // covers only the settled screen.
        s.World.RunFrames(60);

        var bytes = SteadyStateAllocations.Measure(() => s.World.Step(), frames: 120);

        Assert.Equal(0, bytes);
    }

    // The number on the stat row named by its word.
    private static string StatValue(Hearth.Engine.Runtime.World world, string word) =>
        world.FindByName(word + " Value")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The step after the click matters: texts, buttons and scene changes are read by the callers
    /// straight after this returns.
    /// </summary>
    private static void Press(TestWorld t, string label)
    {
        var button = UiQuery.FindButton(t.World, label);
        Assert.NotNull(button);
        t.Click(button.GameObject);
        t.Step();
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with one ending at
    /// 10 and the next starting at 10, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
