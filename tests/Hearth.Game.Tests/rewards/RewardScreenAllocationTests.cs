using System.Diagnostics;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.career;
using Hearth.Game.Tests.core;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.rewards;

/// <summary>Once running, no reward screen allocates per frame: the wheel turning, the coin-fly, the hand and bar, the item panel, a spot's options with the camera gliding.</summary>
public class RewardScreenAllocationTests(ITestOutputHelper output)
{
    private const int Frames = 90;

    // One window where the screen has a one-off moment ahead (the payment at 2 s writes its text once).
    private long Measure(string screen, TestWorld world, int windows = 3)
    {
        var clock = Stopwatch.StartNew();
        var bytes = SteadyStateAllocations.Measure(() => world.Step(), Frames, windows);
        output.WriteLine($"{screen}: {bytes} bytes over {Frames} frames, {clock.Elapsed.TotalMilliseconds / Frames:0.000} ms a frame");
        return bytes;
    }

    private static GameplayFixture Level(int index)
    {
        var f = new GameplayFixture(before: () => GR_SaveData.instance.CareerMode_CurrentLevel = index, author: c => c.levels[index].coinReward = 50).Started();
        f.Dialogues.objectivePanel.SetActive(false);
        f.Controller.Spinner();
        f.World.RunSeconds(0.5f);
        return f;
    }

    [Fact]
    public void The_coin_prize_wheel_turning_and_its_coin_fly_allocate_nothing()
    {
        using var f = Level(0);
        f.World.Click(f.Ui.SpinButton.GameObject);
        f.World.RunSeconds(1f);
        Assert.Equal(0, Measure("prize wheel mid-spin", f.World));
        Assert.True(f.World.RunUntil(() => !f.Ui.PrizeWheel.IsSpinning, f.Ui.PrizeWheel.spinDuration));

        // The frame after the wheel stops writes the win's texts once; the coins fly on after it.
        f.World.RunFrames(2);
        Assert.Equal(0, Measure("prize wheel coin-fly", f.World));
    }

    [Fact]
    public void The_multiplier_screen_and_its_payment_allocate_nothing()
    {
        using var f = Level(1);
        f.World.RunSeconds(3f);
        Assert.Equal(0, Measure("multiplier hand and bar", f.World));
        f.World.Click(f.Ui.CollectButton.GameObject);
        f.World.RunFrames(2);
        Assert.Equal(0, Measure("coin-fly payment", f.World, windows: 1));
    }

    [Fact]
    public void The_item_panel_allocates_nothing()
    {
        using var f = Level(3);
        f.Controller.select_penal();
        f.World.RunSeconds(0.5f);
        Assert.Equal(0, Measure("item panel", f.World));
    }

    [Fact]
    public void A_spots_options_with_the_camera_gliding_allocate_nothing()
    {
        using var f = new CareerFixture(level: 0, storedCount: 1);
        f.World.RunSeconds(0.5f);
        f.Dialogues.objectivePanel.SetActive(false);
        var spot = Array.Find(Hearth.Engine.Objects.EngineObject.FindObjectsOfType<selection_penal>(), s => s.GameObject.Name == "Bed Spot")!;
        f.Scene.Mother.Transform.Position = spot.Transform.Position;
        f.World.RunSeconds(0.3f);
        f.World.Click(f.Scene.Ui.LookYesButton.GameObject);
        f.World.RunSeconds(0.5f);
        Assert.True(spot.check);
        Assert.Equal(0, Measure("spot options, camera gliding", f.World));
    }
}
