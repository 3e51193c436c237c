/*
 * Exercises small scene behaviours that act on a timer or on being shown and hidden: a fade, an
 * event relay, hiders, a destroyer, a spin and a button checker. Each test builds its objects
 * inside one Build callback, then advances simulated time and toggles objects with SetActive.
 * Delays are checked from elapsed time, so the order and length of the runs are part of each test.
 * Where no frame runs between a toggle and its assertion, the reaction must happen within the
 * SetActive call.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class UtilityBehaviourTests
{
    /// <summary>
    /// The material is created here and handed back, so a test reads the colour from the same
    /// object the renderer was given.
    /// </summary>
    private static (GameObject Go, Material Material, fade_object Fade) Fader(TestWorld t, float alpha, float target)
    {
        GameObject? go = null;
        fade_object? fade = null;
        var material = new Material(ShaderKind.Transparent) { Color = new Color(0.2f, 0.4f, 0.6f, alpha) };
        t.World.Build(() =>
        {
            go = new GameObject("Glow");
            go.AddComponent<MeshRenderer>().Material = material;
            fade = go.AddComponent<fade_object>();
            fade.targetAlpha = target;
        });
        return (go!, material, fade!);
    }

    [Fact]
    public void A_fade_runs_at_one_over_its_duration_and_re_enabled_mid_fade_breathes_from_the_alpha_of_that_moment()
    {
        using var t = new TestWorld { FrameTime = 0.05f };
        var (go, material, fade) = Fader(t, 1f, 0f);
        t.RunSeconds(1f);
        // One second takes the alpha from 1 to about 0.5, a rate of 0.5 a second. A 0.05 s frame
        // moves it by 0.025, so the band allows two frames either way.
        Assert.InRange(material.Color.A, 0.45f, 0.55f);
        Assert.Equal(new Vector3(0.2f, 0.4f, 0.6f), new Vector3(material.Color.R, material.Color.G, material.Color.B));

        go.SetActive(false);
        var mid = material.Color.A;
        go.SetActive(true);
        // Enabling captures the current alpha as the new original, which is the level the later
        // fade-in must stop at.
        Assert.Equal(mid, fade.originalColor.A);

        // Out to 0, the pause, then back in only as far as the alpha it was re-enabled at.
        t.RunSeconds(1.2f + 1f + 1.5f);
        // From about 0.5, each direction needs about 1 s at this rate, so 1.2 s and 1.5 s leave
        // slack. A fade-in that ignored the new starting alpha would have risen beyond this band.
        Assert.InRange(material.Color.A, mid - 0.06f, mid + 0.06f);
    }

    [Fact]
    public void A_fade_whose_target_is_at_or_above_the_start_never_changes_the_colour()
    {
        using var t = new TestWorld { FrameTime = 0.05f };
        var (_, material, _) = Fader(t, 0.5f, 0.5f);
        t.RunSeconds(6f);
        // Start and target are both 0.5 here. Exact equality over 6 s shows that not even a
        // rounding-sized write reaches the alpha.
        Assert.Equal(0.5f, material.Color.A);
    }

    [Fact]
    public void The_relay_runs_its_disable_event_at_once_and_its_timed_enable_event_even_when_disabled_first()
    {
        using var t = new TestWorld();
        var events = new List<string>();
        GameObject? go = null;
        t.World.Build(() =>
        {
            go = new GameObject("Relay");
            var relay = go.AddComponent<OnEnable_Disable>();
            relay.Time = 1f;
            relay.OnEnableEvent.AddAuthored(() => events.Add("enable"));
            relay.OnDisableEvent.AddAuthored(() => events.Add("disable"));
        });
        t.RunSeconds(0.5f);
        go!.SetActive(false);
        Assert.Equal(["disable"], events);
        // This brings the total to 1.1 s, past the relay's 1 s, although its object has been
        // inactive since 0.5 s.
        t.RunSeconds(0.6f);
        Assert.Equal(["disable", "enable"], events);
    }

    [Fact]
    public void Hiders_act_again_on_every_show_while_return_off_and_destroy_time_act_once()
    {
        using var t = new TestWorld();
        GameObject? toast = null, particleHolder = null, particle = null, banner = null, puff = null;
        t.World.Build(() =>
        {
            toast = new GameObject("Toast");
            toast.AddComponent<autoOff>();
            particle = new GameObject("Particle");
            particleHolder = new GameObject("Holder");
            particleHolder.AddComponent<Reset_particle>().particle = particle;
            banner = new GameObject("Banner");
            banner.AddComponent<ReturnOff>();
            puff = new GameObject("Puff");
            puff.AddComponent<DestroyTime>().timeDestroy = 0.5f;
        });
        t.RunSeconds(1.4f);
        // The toast must outlast 1.4 s and be gone by 2.1 s, which brackets its delay without
        // naming it. The puff's own 0.5 s has passed by then.
        Assert.True(toast!.ActiveSelf);
        Assert.True(puff!.IsDestroyed);
        t.RunSeconds(0.7f);
        Assert.False(toast.ActiveSelf);
        Assert.False(particle!.ActiveSelf);

        toast.SetActive(true);
        particle.SetActive(true);
        // Reset_particle sits on the holder, so hiding and showing the holder restarts the
        // particle's timer. Showing the particle alone would not.
        particleHolder!.SetActive(false);
        particleHolder.SetActive(true);
        t.RunSeconds(2.1f);
        Assert.False(toast.ActiveSelf);
        Assert.False(particle.ActiveSelf);
        // The banner has hidden by 4.2 s in total. It is then shown for 5 s, longer than that, so
        // a repeated timer would have hidden it again.
        Assert.False(banner!.ActiveSelf);

        banner.SetActive(true);
        t.RunSeconds(5f);
        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void A_spin_turns_at_a_hundred_degrees_a_second_about_the_vertical_keeping_its_tilt_over_any_other_turn()
    {
        using var t = new TestWorld { FrameTime = 0.05f };
        GameObject? coin = null;
        t.World.Build(() =>
        {
            coin = new GameObject("Coin");
            coin.Transform.EulerAngles = new Vector3(90f, 10f, 0f);
            coin.AddComponent<Rotate>();
        });
        t.Step();
        t.RunSeconds(0.5f);
        // Overwrites the rotation from outside. The next step must rebuild all of it from the
        // stored angle, tilt included.
        coin!.Transform.Rotation = Quaternion.Identity;
        t.Step();

        var spin = coin.GetComponent<Rotate>()!;
        Assert.Equal(90f, spin.angle.X, 3);
        // Twelve frames of 0.05 s have run: one, then ten, then one. That is 0.6 s at 100 degrees
        // a second, so 10 + 60 = 70.
        Assert.Equal(10f + (100f * 0.6f), spin.angle.Y, 2);
        Assert.Equal(Rotations.Euler(spin.angle).ToString(), coin.Transform.Rotation.ToString());
    }

    [Fact]
    public void Two_buttons_step_aside_while_the_checker_is_shown_and_come_back_when_it_hides()
    {
        using var t = new TestWorld();
        var (can, gp) = (new GameObject("Can"), new GameObject("GP"));
        GameObject? checker = null;
        t.World.Build(() =>
        {
            checker = new GameObject("Checker");
            var check = checker.AddComponent<check_btn>();
            (check.btn_Can, check.btn_GP) = (can, gp);
        });
        // No frame has run yet, so the checker hides both buttons while the scene is being built.
        Assert.False(can.ActiveSelf || gp.ActiveSelf);
        checker!.SetActive(false);
        Assert.True(can.ActiveSelf && gp.ActiveSelf);
        checker.SetActive(true);
        Assert.False(can.ActiveSelf || gp.ActiveSelf);
    }
}
