/*
 * Loads game scenes in test worlds with quick ads and fails when OverlapCheck reports texts or
 * buttons lying on top of each other. AdWorld builds the world, Open loads a scene and closes its
 * ads, and Bring moves that scene on to a dialogue or panel by button presses and controller
 * calls. One test walks the registered scenes and another walks the States pairs, each case in a
 * fresh world. Two more pin down the place of the ad's close button and prove that the check does
 * report a planted overlap.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Game.Tests.scenes;

public class ScreenOverlapTests
{
    // Each screen as it opens, then the dialogues and panels a player brings up on it.
    public static TheoryData<string, string> States => new()
    {
        { MainMenuBuilder.Name, "Settings" },
        { MainMenuBuilder.Name, "Exit" },
        { MainMenuBuilder.Name, "Spin" },
        { LevelSelectionBuilder.Name, "Mom's Day" },
        { CareerSceneBuilder.Name, "Let's go" },
        { CareerSceneBuilder.Name, "pause" },
        { CareerSceneBuilder.Name, "victory" },
        { CareerSceneBuilder.Name, "wheel" },
        { CareerSceneBuilder.Name, "failed" },
        { CareerSceneBuilder.Name, "complete" },
        { ClassicSceneBuilder.Name, "Let's go" },
        { ClassicSceneBuilder.Name, "complete" },
    };

    [Fact]
    public void No_registered_screen_opens_with_texts_or_buttons_on_top_of_each_other()
    {
        var faults = new List<string>();
        string[] names;
        // This world serves only to read the scene names. They are copied into an array because
        // the world is disposed at the closing brace, before the loop begins.
        using (var first = AdWorld())
        {
            names = [.. first.World.Scenes.Names];
        }

        // Each in a world of its own, as a player reaches it, not on what the last one left showing.
        foreach (var name in names)
        {
            using var world = AdWorld();
            Open(world, name);
            // Faults are gathered over the whole loop and prefixed with the scene name, so one
            // failing run lists the bad screens together instead of stopping at the first.
            faults.AddRange(OverlapCheck.Faults(world.World).Select(f => $"{name}: {f}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(States))]
    public void No_dialogue_or_panel_brings_texts_or_buttons_on_top_of_each_other(string scene, string state)
    {
        using var world = AdWorld();
        Open(world, scene);
        Bring(world, state);
        var faults = OverlapCheck.Faults(world.World);
        Assert.True(faults.Count == 0, $"{scene} / {state}:\n" + string.Join("\n", faults) + "\n" + ScreenDump.Describe(world.World));

        // Under a level's dialogue its top bar and touch controls are put away, not left beside the card.
        if (GR_GameController.Live is { } controller && controller.Game_Elements.objectivePanel.Transform.Parent is { } panels && AnyModal(panels))
        {
            var texts = new List<VisibleText>();
            UiQuery.VisibleTexts(world.World, texts);
            // The canvas is told by its object's name, so renaming one of these three objects
            // would let this check pass unnoticed. A text without a canvas gives null, which
            // matches none of the names.
            Assert.DoesNotContain(texts, t => t.Text.Canvas?.GameObject.Name is "Gameplay HUD" or "Touch Controls" or "Chore Buttons");
        }
    }

    [Fact]
    public void The_interstitial_close_button_sits_on_the_ad_card_clear_of_the_game_counters()
    {
        using var world = AdWorld();
        Open(world, MainMenuBuilder.Name);
        MaxSDK_Handler.Live!.ShowInterstitial();
        world.RunSeconds(0.2f);
        var close = UiQuery.FindButton(world.World, "X")!;
        // The card is taken to be the button's direct parent, so putting another object between
        // the two would change what is measured.
        var card = ((Hearth.Engine.UI.RectTransform)close.Transform.Parent!).GetScreenRect();
        var x = ((Hearth.Engine.UI.RectTransform)close.Transform).GetScreenRect();
        // Edges are compared inclusively, so a button flush with the card's border still passes.
        Assert.True(x.XMin >= card.XMin && x.XMax <= card.XMax && x.YMin >= card.YMin && x.YMax <= card.YMax, $"close {x} outside card {card}");
    }

    /// <summary>
    /// Looks for the panels by name under the given parent. A missing name and an inactive panel
    /// both fail the pattern and are passed over, so a panel only counts while it and its parents
    /// are active.
    /// </summary>
    private static bool AnyModal(Hearth.Engine.Objects.Transform panels)
    {
        foreach (var name in (string[])["Objective Panel", "Pause Menu", "Level Failed", "Level Complete", "Spinner", "Spinner 1", "Selected Panel"])
        {
            if (panels.Find(name) is { GameObject.ActiveInHierarchy: true })
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void The_check_finds_a_label_laid_over_a_button()
    {
        using var world = AdWorld();
        Open(world, MainMenuBuilder.Name);
        var play = UiQuery.FindButton(world.World, "Play")!;
        // The label becomes a sibling of the Play button, placed and sized to cover part of it. If
        // the menu's layout moves that button, these numbers must follow or the overlap is gone.
        Theme.Label("Stray", play.Transform.Parent!, new Vector2(1f, 0.5f), new Vector2(-120f, 170f), new Vector2(400f, 80f), "Stray words", 40, Theme.Ink);
        world.Step();
        // One single fault has to name both the stray words and the button, so an unrelated fault
        // on the menu cannot satisfy the test.
        Assert.Contains(OverlapCheck.Faults(world.World), f => f.Contains("Stray words", StringComparison.Ordinal) && f.Contains("\"Play\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The settings go in before the scenes are registered and the ads manager is created, so both
    /// start with the quick values. The wait spans two latencies and 0.1 s to spare, enough for two
    /// answers that follow one another. The caller owns the world and disposes it.
    /// </summary>
    private static TestWorld AdWorld()
    {
        var world = new TestWorld();
        SdkSettings.Install(world.World, AdsFixture.Quick);
        GameScenes.RegisterAll(world.World);
        world.Open("First", () => AdsSetup.AddAdsManager());
        world.RunSeconds((AdsFixture.Latency * 2) + 0.1f);
        return world;
    }

    // Opens the scene as a player meets it: its ads loaded and shown, any full-screen one closed.
    private static void Open(TestWorld world, string name)
    {
        world.World.LoadSceneImmediately(name);
        // This second gives an ad that comes with the scene time to appear. Without it CloseAds
        // could find nothing showing and return before the ad came up.
        world.RunSeconds(1f);
        CloseAds(world);
    }

    private static void CloseAds(TestWorld world)
    {
        // Tries at most five rounds of 0.2 s, about one second in all. A round that finds no close
        // button only waits, since the button may appear later than the ad does. Running out of
        // rounds ends the loop without an error.
        for (var i = 0; i < 5 && AdMediation.Of(world.World).IsShowingFullScreen; i++)
        {
            if (UiQuery.FindButton(world.World, "X") is { } close)
            {
                world.Click(close.GameObject);
            }

            world.RunSeconds(0.2f);
        }

        world.RunFrames(2);
    }

    private static void Bring(TestWorld world, string state)
    {
        // Read after Open has loaded the scene, and possibly null. Only the named states use it,
        // so they need a scene with a live controller, while a plain button label works without
        // one.
        var controller = GR_GameController.Live;
        switch (state)
        {
            case "pause":
                Press(world, "Let's go");
                Press(world, "Pause Button");
                break;
            case "victory":
                Press(world, "Let's go");
                controller!.victorypanal!.SetActive(true);
                break;
            case "wheel":
                Press(world, "Let's go");
                // The level is marked completed before the wheel is asked for, the same first step
                // that the "complete" state takes before its own panel.
                controller!.levelCompleted();
                controller.Spinner();
                break;
            case "failed":
                Press(world, "Let's go");
                controller!.Game_Elements.LevelFailed.SetActive(true);
                break;
            case "complete":
                Press(world, "Let's go");
                controller!.levelCompleted();
                controller.levelComplete();
                break;
            // Any state without a case of its own is itself the label of the button to press, so
            // "Settings" simply presses Settings.
            default:
                Press(world, state);
                break;
        }

        world.RunSeconds(0.5f);
        // An ad raised on the way is closed here, so that the overlap check looks at the panel and
        // not at the ad covering it.
        CloseAds(world);
    }

    private static void Press(TestWorld world, string label)
    {
        var button = UiQuery.FindButton(world.World, label);
        // A missing button fails here with a description of the screen, which shows where a
        // sequence of presses went astray. The assertion also guarantees a non-null button for the
        // click below.
        Assert.True(button is not null, $"no button \"{label}\" on screen:\n{ScreenDump.Describe(world.World)}");
        world.Click(button.GameObject);
        world.RunFrames(2);
    }
}
