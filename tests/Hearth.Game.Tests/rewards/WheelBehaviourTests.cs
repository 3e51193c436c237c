/*
 * Exercises the fortune wheel itself: its lights, peg sounds, prize payment, counter, closing,
 * quitting and repeated taps. Tests open a WheelScreen and start a spin through SpinTo with a
 * known slice or through the Spin button. A prize is paid in two stages that many checks tell
 * apart: the saved balance has it as soon as the wheel rests and the exit button shows, while the
 * wheel's own counter follows during the celebration. The spinning flag stays set until that
 * second stage is over.
 */
using Hearth.Engine.App;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Vantrel;

namespace Hearth.Game.Tests.rewards;

public class WheelBehaviourTests
{
    [Fact]
    public void Lights_fill_slots_0_to_6_and_from_14_leaving_seven_empty()
    {
        using var screen = new WheelScreen();
        var wheel = screen.Wheel;
        Assert.Equal(SpinWheelBuilder.LightCount, wheel.lightCount);
        Assert.Equal(10f, wheel.anglePerLight);
        // Light 7 jumps to slot 14, so from there on a light's slot is its index plus 7.
        int[] expectedSlots = [0, 1, 2, 3, 4, 5, 6, 14, 15, 16];
        for (var i = 0; i < expectedSlots.Length; i++)
        {
            Assert.Equal(expectedSlots[i], FortuneWheel.LightSlot(i));
            // DeltaAngle compares across the wrap: the light in slot 1 stands at -10 degrees,
            // which may read back as 350.
            Assert.Equal(0f, Mathf.DeltaAngle(-expectedSlots[i] * 10f, wheel.lightObjs[i].Transform.LocalEulerAngles.Z), 0.01f);
        }

        // With twenty lights the slots are 13 degrees wide and the last light sits in slot 26.
        Assert.Equal(13, 360 / (20 + 7));
        Assert.Equal(26, FortuneWheel.LightSlot(19));
    }

    [Fact]
    public void Idle_lights_alternate_every_fifth_of_a_second_and_a_spin_runs_three_chasers()
    {
        using var screen = new WheelScreen(duration: 2);
        var wheel = screen.Wheel;
        // A light counts as lit when it shows the second of the two dot sprites.
        bool Lit(int i) => wheel.lightObjs[i].spRend!.Sprite == wheel.dots[1];

        screen.World.RunSeconds(0.21f);
        // Later states are compared with this one, so the test does not depend on which half of
        // the lights starts lit.
        var evenLit = Lit(0);
        Assert.NotEqual(evenLit, Lit(1));
        screen.World.RunSeconds(0.2f);
        Assert.NotEqual(evenLit, Lit(0));

        wheel.SpinTo(0);
        screen.World.RunSeconds(0.07f);
        // The three chasers start ten lights apart, and at this moment each covers two
        // neighbouring lights.
        int[] lit = [0, 1, 10, 11, 20, 21];
        // Going through all the lights also proves that none outside the chasers is lit.
        for (var i = 0; i < wheel.lightCount; i++)
        {
            Assert.Equal(Array.IndexOf(lit, i) >= 0, Lit(i));
        }
    }

    [Fact]
    public void Each_peg_passing_the_pointer_tings_once_on_a_free_source_and_five_busy_sources_stay_silent()
    {
        using var screen = new WheelScreen();
        var wheel = screen.Wheel;
        int Playing() => Array.FindAll(wheel.audSource, s => s.IsPlaying).Length;

        // Two slices by hand: the pegs at -22.5 and -67.5 degrees pass under the pointer.
        for (var step = 1; step <= 30; step++)
        {
            // Thirty steps of 3 degrees make 90 degrees, two slices of 45. The world steps after
            // each one so that a passing peg is noticed.
            wheel.wheelToRotate!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, step * 3f);
            screen.World.Step();
        }

        Assert.Equal(2, Playing());
        Assert.Same(screen.Config.tingSound, wheel.audSource[0].Clip);

        // Two of the five sources are already playing, so three of these six calls find a free one
        // and the other three are dropped.
        for (var i = 0; i < 6; i++)
        {
            wheel.PlayHitClip();
        }

        Assert.Equal(FortuneWheel.AudioSourceCount, Playing());
    }

    [Fact]
    public void The_wheel_counter_counts_up_from_plain_digits_and_the_saved_balance_has_the_prize_at_rest()
    {
        using var screen = new WheelScreen(duration: 1, before: w =>
        {
            // The wheel's counter and the saved balance are separate and start apart, so a payment
            // into the wrong one would show.
            w.Store.SetInt(Keys.CoinsCount, 1200);
            w.Store.SetInt(Keys.Coins, 30);
        });
        var wheel = screen.Wheel;
        Assert.Equal("1,200", wheel.coinsText!.Value);

        wheel.SpinTo(2);
        screen.World.RunUntil(() => wheel.ExitButton!.ActiveSelf);
        Assert.Equal("1200", wheel.coinsText.Value);
        // Slice 2 is worth 150: the save goes from 30 to 180 and the level points from 1200 to
        // 1350, while the wheel's own total still waits.
        Assert.Equal(180, screen.SavedCoins);
        Assert.Equal(1350, screen.World.Store.GetInt(Keys.LevelPoints, 0));
        Assert.Equal(1200, wheel.Coins);

        screen.World.Step();
        Assert.Matches("^1,[23][0-9]{2}$", wheel.coinsText.Value);
        screen.World.RunSeconds(1.5f);
        Assert.Equal("1,350", wheel.coinsText.Value);
        // The counter has arrived, yet the spin is not over until the celebration ends about a
        // second later.
        Assert.True(wheel.spinning);

        screen.World.RunSeconds(1.1f);
        Assert.False(wheel.spinning);
        Assert.Equal(1350, wheel.Coins);
        Assert.Equal(string.Empty, wheel.selectedText!.Value);
        Assert.Equal(1200, screen.World.Store.GetInt(Keys.CoinsCount, 0));
        // The stored counter lags behind the wheel's total after the spin; pausing the application
        // is what writes it.
        screen.World.World.SetApplicationPaused(true);
        Assert.Equal(1350, screen.World.Store.GetInt(Keys.CoinsCount, 0));
    }

    [Fact]
    public void Closing_during_the_celebration_settles_the_prize_and_the_lights_run_again_on_reopening()
    {
        using var screen = new WheelScreen(duration: 1);
        var wheel = screen.Wheel;
        wheel.SpinTo(5);
        screen.World.RunUntil(() => wheel.ExitButton!.ActiveSelf);
        Assert.True(wheel.winParticles!.ActiveSelf);

        screen.World.Click(screen.Find("Exit Button"));
        Assert.Equal(1, screen.Closed);
        // Deactivating the root cuts the celebration short, so the wheel must finish here what it
        // would have done later: clear the flag, hide the particles and credit the prize.
        screen.Root!.GameObject.SetActive(false);
        Assert.False(wheel.spinning);
        Assert.False(wheel.winParticles.ActiveSelf);
        Assert.Equal(SpinWheelBuilder.Prizes[5], wheel.Coins);

        screen.Root.GameObject.SetActive(true);
        // The light is unlit right after reopening and lit within 0.25 s, which shows that the
        // idle blinking has started again.
        Assert.NotSame(wheel.dots[1], wheel.lightObjs[1].spRend!.Sprite);
        screen.World.RunSeconds(0.25f);
        Assert.Same(wheel.dots[1], wheel.lightObjs[1].spRend!.Sprite);
        wheel.SpinTo(1);
        Assert.True(wheel.spinning);
    }

    [Fact]
    public void Quitting_during_the_free_spin_keeps_the_claim_and_pays_the_prize_into_the_save()
    {
        // A folder of its own for each run keeps an earlier save from supplying the coins or the
        // claim.
        var folder = Path.Combine(Path.GetTempPath(), "hearth-wheel-quit", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var save = Path.Combine(folder, "save.db");
        try
        {
            int prize;
            // The block ends this world before the save is opened again, so the values checked
            // below come from the file.
            using (var world = new TestWorld(store: SqliteKeyValueStore.Open(save, new Logger())))
            {
                using var screen = new WheelScreen(duration: 3, world: world);
                screen.World.Click(screen.Find("Spin Button"));
                screen.World.RunSeconds(1f);
                Assert.True(screen.Wheel.spinning);
                // The prize is settled while the wheel still turns, which is why it can be paid
                // although the wheel never comes to rest.
                prize = screen.Wheel.SelectedPrize;

                // As the host ends a run: the Exit button asks to quit, then the world shuts down.
                Application.Quit();
                world.World.Shutdown();
            }

            using var reopened = SqliteKeyValueStore.Open(save, new Logger());
            Assert.True(prize > 0);
            Assert.Equal(prize, reopened.GetInt(Keys.Coins, 0));
            Assert.True(reopened.HasKey("SpinlastClaimTime"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Taps_while_the_wheel_turns_neither_use_up_the_free_spin_nor_restart_it()
    {
        using var screen = new WheelScreen(duration: 2);
        var wheel = screen.Wheel;
        screen.World.Click(screen.Find("Video Button"));
        wheel.SpinTo(3);
        screen.World.RunSeconds(0.5f);
        var angle = screen.DiscAngle;

        // Both ways of starting a spin are tried in mid-turn. Neither may store a claim, open the
        // offer or change the target, so the wheel still ends on slice 3.
        screen.World.Click(screen.Find("Spin Button"));
        wheel.StartSpin();
        Assert.False(screen.World.Store.HasKey("SpinlastClaimTime"));
        Assert.False(screen.Find("Video Offer").ActiveSelf);
        Assert.NotEqual(angle, screen.DiscAngle);

        screen.RunUntilRest();
        Assert.Equal(SpinWheelBuilder.Prizes[3], wheel.Coins);
        Assert.Equal("Spin", screen.Status);
    }

    [Fact]
    public void A_spin_of_no_time_rests_at_once_and_pays_the_slice_it_rests_on_with_the_counter_following()
    {
        using var screen = new WheelScreen(duration: 0);
        var wheel = screen.Wheel;
        wheel.wheelToRotate!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 300f);
        // Three full turns give the 1080 degrees in the sum below; the start at 300 checks that
        // the disc's present angle is taken off.
        screen.Config.speedMultiplier = 3;
        screen.World.RunFrames(3);

        // 90 + 1080 - 300 = 870 degrees of turn, resting at 1170 (90 as read back): slice 2.
        wheel.SpinTo(2);
        Assert.Equal(90f, screen.DiscAngle, 0.01f);
        Assert.True(screen.World.RunUntil(() => wheel.ExitButton!.ActiveSelf, 0.1f));
        Assert.Equal(SpinWheelBuilder.Prizes[2], screen.SavedCoins);
        // Even without turning time, the counter is not skipped: it still reads 0 here and gets
        // the prize within the next 2.6 s.
        Assert.Equal(0, wheel.Coins);
        screen.World.RunSeconds(2.6f);
        Assert.Equal(SpinWheelBuilder.Prizes[2], wheel.Coins);
    }

    [Fact]
    public void The_screen_builds_under_the_menu_root_spins_from_the_button_and_pays_the_slice_under_the_pointer()
    {
        using var screen = new WheelScreen();
        Assert.NotNull(GameObject.Find("Wheel Camera")!.GetComponent<Hearth.Engine.Rendering.Camera>());
        Assert.Equal(SpinWheelBuilder.Prizes.Length, screen.Wheel.wheelParts.Count);
        Assert.Equal("500", screen.Wheel.wheelParts[7].valueText!.Value);

        screen.World.Click(screen.Find("Spin Button"));
        Assert.False(screen.Wheel.ExitButton!.ActiveSelf);
        Assert.True(screen.World.RunUntil(() => screen.Wheel.ExitButton.ActiveSelf, 10f));
        // Slices are 45 degrees wide and centred on multiples of 45, so rounding finds the nearest
        // one. The remainder handles the wrap: 350 / 45 rounds to 8, which is slice 0.
        var underPointer = (int)MathF.Round(screen.DiscAngle / 45f) % 8;
        Assert.Equal(SpinWheelBuilder.Prizes[underPointer], screen.SavedCoins);
        Assert.Equal("+" + FortuneWheelConfig.GetValueFormated(screen.SavedCoins), screen.Find("Prize Amount").GetComponent<Hearth.Engine.UI.Text>()!.Value);

        screen.World.Click(screen.Find("Prize Close Button"));
        Assert.False(screen.Wheel.winParticles!.ActiveSelf);
        screen.RunUntilRest();
        Assert.Equal(screen.SavedCoins, screen.Wheel.Coins);
        Assert.Empty(screen.World.Errors);
    }
}
