/*
 * Runs the main menu scene without a window and checks its first drawn frames, its buttons, how a
 * dialogue covers the menu, and the space kept free for banners. Scenes must be registered with
 * GameScenes.RegisterAll before the menu is loaded. Presses go through a helper that accepts a
 * button only where a player could really reach it, so a covered button fails the test. For the
 * first frames a small recorder is plugged in as the renderer and notes what each frame would
 * show.
 */
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.frontend;

public class MainMenuSceneTests
{
    [Fact]
    public void The_menu_loaded_at_the_end_of_a_frame_is_first_drawn_with_its_dialogues_closed()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World);
        t.Open("Before", static () => { });
        var drawn = new List<string>();
        // The recorder takes the renderer's slot, so it runs where drawing happens and sees the
        // state a player would.
        t.World.Plug(FrameSlot.Renderer, new MenuDraws(t.World, drawn));
        // The load waits for the end of the frame, so the next step still draws "Before". The two
        // frames after it draw the menu, which makes the three entries expected below.
        t.World.Scenes.LoadScene(MainMenuBuilder.Name);

        // Between the frame that loads it and the next, where a script looks and input lands.
        t.Step();
        var menu = GR_MainMenu.instance!;
        Assert.False(menu.SettingDialogue.ActiveSelf || menu.ExitDialogue.ActiveSelf || menu.LoadingScreen.ActiveSelf);
        t.RunFrames(2);

        Assert.Equal(["Before", "menu: no dialogue open", "menu: no dialogue open"], drawn);
    }

    [Fact]
    public void The_menu_builds_headless_on_its_own_and_every_labelled_button_does_its_job()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World);
        Assert.True(t.World.LoadSceneImmediately(MainMenuBuilder.Name));
        t.RunFrames(5);
        Assert.True(UiQuery.FindVisibleText(t.World, "Hearth", out _));

        Press(t, "Settings");
        Assert.True(GR_MainMenu.instance!.SettingDialogue.ActiveSelf);
        Assert.True(UiQuery.FindVisibleText(t.World, "Effects", out _));
        // The settings and the wheel both have a "Close" button, so each is pressed while only its
        // own dialogue is open.
        Press(t, "Close");
        Assert.False(GR_MainMenu.instance.SettingDialogue.ActiveSelf);

        Press(t, "Exit");
        Assert.True(UiQuery.FindVisibleText(t.World, "Leaving so soon?", out _));
        Press(t, "No");
        Assert.False(GR_MainMenu.instance.ExitDialogue.ActiveSelf);

        Press(t, "Privacy");
        Press(t, "More Games");
        // The links are compared in the order they were opened, so Privacy has to be pressed
        // before More Games.
        Assert.Equal([MainMenuBuilder.PrivacyPolicyUrl, MainMenuBuilder.MoreGamesUrl], t.World.App.Links.Opened.Select(u => u.OriginalString));

        Press(t, "Spin");
        Assert.True(GR_MainMenu.instance.Spin_AndWin.ActiveSelf);
        Press(t, "Close");
        Assert.False(GR_MainMenu.instance.Spin_AndWin.ActiveSelf);

        // Quitting comes last, after the other buttons have been tried on a menu that is still
        // running.
        Press(t, "Exit");
        Press(t, "Yes");
        Assert.True(t.World.App.QuitRequested);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_open_dialogue_takes_every_press_meant_for_the_menu_behind_it()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World);
        t.World.LoadSceneImmediately(MainMenuBuilder.Name);
        t.RunFrames(2);
        Press(t, "Exit");

        // A covered button is still found by its label. Only the search for a free press point
        // fails, and it names the object in the way.
        Assert.True(UiQuery.FindButton(t.World, "Play", out var play));
        Assert.False(UiQuery.TryGetPressPoint(t.World, play, out _, out var cover));
        Assert.Equal("Exit Dialogue", cover?.Name);
    }

    [Fact]
    public void No_button_sits_where_a_banner_can_show_in_the_top_or_bottom_middle()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World);
        t.World.LoadSceneImmediately(MainMenuBuilder.Name);
        t.RunFrames(2);

        // Screen pixels of the 1920x1080 layout: a 640-wide strip, 100 high at the top and 90 at the bottom.
        Rect[] strips = [new(640f, 0f, 640f, 100f), new(640f, 990f, 640f, 90f)];
        var buttons = new List<VisibleButton>();
        UiQuery.InteractableButtons(t.World, buttons);
        // Guards against an empty list, with which the loops below would check nothing and pass.
        Assert.True(buttons.Count >= 7);
        foreach (var button in buttons)
        {
            foreach (var strip in strips)
            {
                Assert.False(Overlap(button.ScreenRect, strip), $"'{button.Label}' lies in the banner strip at {button.ScreenRect}");
            }
        }
    }

    /// <summary>
    /// Strict comparisons let a button touch the edge of a strip: one that ends at y = 990 does not
    /// overlap the bottom strip.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Finds the button by label, asks for a point where nothing covers it and clicks there, so the
    /// click travels the same way as a player's. Each failure message names the label, and the
    /// second also names the covering object.
    /// </summary>
    private static void Press(TestWorld t, string label)
    {
        Assert.True(UiQuery.FindButton(t.World, label, out var button), $"no button labelled '{label}'");
        Assert.True(UiQuery.TryGetPressPoint(t.World, button, out var point, out var cover), $"'{label}' is covered by {cover?.Name}");
        t.Click(point);
    }

    // What a renderer sees at each frame: the open scene, and for the menu which dialogues show.
    private sealed class MenuDraws(World world, List<string> drawn) : IWorldSystem
    {
        /// <summary>
        /// Adds one entry per call: the scene's name, or for the menu the dialogues that show.
        /// </summary>
        public void Run(FramePhase phase)
        {
            if (world.Scenes.ActiveSceneName != MainMenuBuilder.Name)
            {
                drawn.Add(world.Scenes.ActiveSceneName);
                return;
            }

            var menu = GR_MainMenu.instance!;
            var open = new List<string>();
            foreach (var dialogue in new[] { menu.SettingDialogue, menu.ExitDialogue, menu.LoadingScreen })
            {
                // ActiveInHierarchy counts a dialogue only if its parents are on too, since
                // otherwise it would not be drawn.
                if (dialogue.ActiveInHierarchy)
                {
                    open.Add(dialogue.Name);
                }
            }

            drawn.Add(open.Count == 0 ? "menu: no dialogue open" : "menu: " + string.Join(", ", open));
        }
    }
}
