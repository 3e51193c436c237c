/*
 * Checks the ten classic levels as data and the scene they open in, through a ClassicFixture that
 * stores a level index and loads the scene. One test compares the level table and the single
 * kitchen left alive, one measures item rectangles against the shelf and the objective strip, and
 * one lets the autopilot finish the first level and follows the coins through the prize wheel to
 * the next level. Rect, Overlap and Find serve the layout test.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class ClassicSceneTests
{
    [Fact]
    public void Ten_kitchen_levels_burger_beef_cake_repeated_timed_from_level_3_each_with_its_own_kitchens_objective()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);
        var levels = f.Scene.Controller.levels;
        Assert.Equal(10, levels.Count);
        Assert.True(f.Scene.Controller.Mode_2);
        Assert.Equal(GameModes.ClassicMode, f.Scene.Controller.modeName);
        // Seconds on each level's clock, with 0 for a level that has none. The third level starts
        // at 240 and each one after it loses 15, down to 150 for the ninth; the tenth is untimed.
        int[] clock = [0, 0, 240, 225, 210, 195, 180, 165, 150, 0];
        ClassicKitchen[] kitchens =
        [
            ClassicKitchen.BurgerAndKabab, ClassicKitchen.Beef, ClassicKitchen.Cake, ClassicKitchen.BurgerAndKabab, ClassicKitchen.Beef,
            ClassicKitchen.Cake, ClassicKitchen.BurgerAndKabab, ClassicKitchen.Beef, ClassicKitchen.Cake, ClassicKitchen.Cake,
        ];
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(kitchens[i], ClassicLevels.All[i].Kitchen);
            Assert.Equal(clock[i] > 0, levels[i].isTimeBased);
            // Minutes and Seconds are summed, so 225 passes as 3 min 45 s; the test fixes the
            // total and not how it is split.
            Assert.Equal(clock[i], (levels[i].Minutes * 60) + levels[i].Seconds);
            Assert.StartsWith($"Level {i + 1}: ", levels[i].Objectives);
            Assert.DoesNotContain("still being fitted", levels[i].Objectives, StringComparison.Ordinal);
        }

        // The chosen kitchen alone is left, and it is the one on screen.
        f.World.Step();
        Assert.True(f.Kitchen.Root.ActiveInHierarchy);
        Assert.Equal(1, f.Scene.Kitchens.Count(k => k.Root.IsAlive()));
        Assert.Same(f.Controller, BurgerSceneController.Live);
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void Every_item_at_its_place_stays_clear_of_the_shelf_and_of_the_levels_bar()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);
        f.World.Step();
        var shelf = Rect(f.Kitchen.Root.Transform.Find("Shelf")!.GameObject);
        var strip = Rect(Find(f.Scene.Ui.Hud.GameObject, "Objective Strip"));
        foreach (var (name, item) in f.Kitchen.Items)
        {
            // Items stay off until their shelf button is pressed, so each is switched on at full
            // size before it is measured.
            item.SetActive(true);
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            foreach (var rect in item.GetComponentsInChildren<RectTransform>())
            {
                var r = rect.GetScreenRect();
                Assert.False(Overlap(r, shelf), $"{name} ({rect.Name}) overlaps the shelf");
                Assert.False(Overlap(r, strip), $"{name} ({rect.Name}) overlaps the objective strip");
            }
        }
    }

    [Fact]
    public void The_level_end_pays_the_levels_reward_and_the_wheels_win_once_and_next_opens_the_next_kitchen_level()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);

        // A house day far along must not lend its index to the kitchen's wheel.
        f.Save.CareerMode_CurrentLevel = 6;
        f.Start();
        // The autopilot plays in simulated time and has 120 s to bring up the wheel; RunUntil
        // returning false means it got stuck.
        Assert.True(f.World.RunUntil(() => f.Scene.Ui.spinner.ActiveInHierarchy, 120f));
        Assert.False(f.Scene.Ui.spinner_1.ActiveInHierarchy);
        var ui = f.Scene.Ui;
        f.World.RunFrames(1);
        Assert.Equal("50", ui.spinner1.Value);
        f.World.Click(ui.SpinButton.GameObject);
        f.World.RunSeconds(ui.PrizeWheel.spinDuration + 0.1f);
        var won = ui.PrizeWheel.Winner!.Amount;
        // The exact total means the save starts with no coins. With a win of 100, it would hold
        // CompletionCoins + 150.
        Assert.Equal(CareerLevels.CompletionCoins + 50 + won, f.Save.Coins);
        // Together with the 0.1 s already run past the spin, this comes to ContinueAfterSeconds +
        // 0.1 s since the spin was pressed, so the continue button is due.
        f.World.RunSeconds(CoinPrizeWheel.ContinueAfterSeconds - ui.PrizeWheel.spinDuration);
        f.World.Click(ui.WheelContinueButton.GameObject);
        Assert.True(ui.Dialogues.LevelComplete.ActiveInHierarchy);
        // Same sum as before the click: continuing must not pay a second time. The dialogue shows
        // only the 50 plus the win, without the completion coins.
        Assert.Equal(CareerLevels.CompletionCoins + 50 + won, f.Save.Coins);
        Assert.Equal((50 + won).ToString(System.Globalization.CultureInfo.InvariantCulture), ui.Dialogues.levelCompleteReward.Value);

        f.World.Click(f.Scene.Ui.NextButton.GameObject);
        f.World.RunFrames(2);
        Assert.Equal(1, f.Save.ClassingMode_CurrentLevel);
        Assert.Equal(ClassicSceneBuilder.Name, KeyValueStore.GetString(Keys.SceneName, ""));
        Assert.Contains(SceneFlow.FakeLoading, f.Opened);
        Assert.Equal(1f, Time.TimeScale);
    }

    private static Rect Rect(GameObject go) => ((RectTransform)go.Transform).GetScreenRect();

    /// <summary>
    /// Strict comparisons let rectangles touch: one ending at x = 100 and one starting at 100 do
    /// not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Returns the first match, inactive objects included, and throws with the name so that a
    /// renamed object fails the test by name.
    /// </summary>
    private static GameObject Find(GameObject root, string name)
    {
        foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (rect.Name == name)
            {
                return rect.GameObject;
            }
        }

        throw new InvalidOperationException(name);
    }
}
