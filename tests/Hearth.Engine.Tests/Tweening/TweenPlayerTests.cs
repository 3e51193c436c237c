/*
 * Exercises TweenPlayer, the component that holds authored tweens and plays, pauses and restarts
 * them by id, on one object or across a scene. The tests step a world by hand in frames of 0.125
 * s, so each expected position follows from a frame count. Most build their object through
 * MakeItem, whose entry waits 0.25 s and then moves linearly to X = 8 in 0.5 s: two frames of
 * delay, four of motion, six in all. Play leaves a finished tween alone, Restart rewinds it, and a
 * tween killed from outside is built anew.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Tweening;

public sealed class TweenPlayerTests : IDisposable
{
    private const float Frame = 0.125f;

    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Autoplay_entries_play_on_wake_and_the_others_wait_for_play_by_id()
    {
        GameObject go = null!;
        _test.Open("kitchen", () =>
        {
            go = new GameObject("item");
            go.AddComponent<TweenPlayer>()
                .Add(new AuthoredTween("Grow", TweenMotions.ScaleTo(2f), 0.5f))
                .Add(new AuthoredTween("Move", TweenMotions.MoveLocalTo(new Vector3(8f, 0f, 0f)), 1f) { Autoplay = false, Ease = Ease.Linear });
        });

        // Four frames are 0.5 s, the whole of Grow and, later on, half of the one-second Move, so
        // X then reaches 4.
        _test.RunFrames(4, Frame);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);

        go.GetComponent<TweenPlayer>()!.Play("Move");
        _test.RunFrames(4, Frame);
        Assert.Equal(4f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Play_does_not_replay_a_finished_tween_and_restart_rewinds_and_waits_the_delay_again()
    {
        var (go, player) = MakeItem(out var entry);
        var completions = 0;
        entry.Completed.AddAuthored(() => completions++);

        player.Play("MoveInPlate");
        _test.RunFrames(6, Frame);
        Assert.Equal(new Vector3(8f, 0f, 0f), go.Transform.LocalPosition);
        Assert.Equal(1, completions);

        // A position set by hand shows whether a second Play writes anything: a finished tween
        // must leave the -1 as it is.
        go.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        player.Play("MoveInPlate");
        _test.RunFrames(6, Frame);
        Assert.Equal(new Vector3(-1f, 0f, 0f), go.Transform.LocalPosition);
        Assert.Equal(1, completions);

        player.Restart("MoveInPlate");
        // Restart goes back at once to the start value of the first run, 0, and not to the -1 set
        // by hand.
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        _test.RunFrames(2, Frame);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        _test.RunFrames(2, Frame);
        Assert.Equal(4f, go.Transform.LocalPosition.X, 4);
        _test.RunFrames(2, Frame);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Pause_by_id_holds_the_tween_and_play_resumes_it()
    {
        var (go, player) = MakeItem(out _);
        player.Play("MoveInPlate");
        _test.RunFrames(4, Frame);

        // Two frames of delay and two of motion have passed, so the tween is held at X = 4.
        player.Pause("MoveInPlate");
        _test.RunFrames(4, Frame);
        Assert.Equal(4f, go.Transform.LocalPosition.X, 4);

        player.Play("MoveInPlate");
        _test.RunFrames(2, Frame);
        Assert.Equal(8f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_call_reaches_every_entry_with_the_id_and_no_other()
    {
        var go = new GameObject("item");
        var player = go.AddComponent<TweenPlayer>()
            .Add(new AuthoredTween("Close", TweenMotions.MoveLocalTo(new Vector3(1f, 0f, 0f)), 0.25f) { Autoplay = false })
            .Add(new AuthoredTween("Close", TweenMotions.ScaleTo(3f), 0.25f) { Autoplay = false })
            .Add(new AuthoredTween("Open", TweenMotions.RotateTo(new Vector3(0f, 0f, 90f)), 0.25f) { Autoplay = false });

        player.Play("Close");
        // An id that differs in case must neither throw nor disturb the pair already playing.
        player.Play("close");
        _test.RunFrames(2, Frame);

        Assert.Equal(new Vector3(1f, 0f, 0f), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(3f), go.Transform.LocalScale);
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z);
        Assert.Null(player.Find("Missing"));
    }

    [Fact]
    public void Scene_wide_play_and_restart_reach_every_player_with_the_id()
    {
        var (first, _) = MakeItem(out _, "a");
        var (second, _) = MakeItem(out _, "b");
        var other = new GameObject("other");
        other.AddComponent<TweenPlayer>()
            .Add(new AuthoredTween("Elsewhere", TweenMotions.MoveLocalTo(Vector3.One), 0.25f) { Autoplay = false });
        var (gone, gonePlayer) = MakeItem(out _, "gone");
        EngineObject.Destroy(gone);
        // The step carries the destruction through before the scene-wide calls, which then have to
        // cope with a player that is gone.
        _test.Step(Frame);

        TweenPlayer.PlayAll("MoveInPlate");
        _test.RunFrames(6, Frame);
        Assert.Equal(8f, first.Transform.LocalPosition.X);
        Assert.Equal(8f, second.Transform.LocalPosition.X);
        Assert.Equal(Vector3.Zero, other.Transform.LocalPosition);

        TweenPlayer.RestartAll("MoveInPlate");
        Assert.Equal(0f, first.Transform.LocalPosition.X);
        Assert.Equal(0f, second.Transform.LocalPosition.X);
        Assert.True(gonePlayer.IsDestroyed);
    }

    [Fact]
    public void Destroying_the_player_kills_its_tweens()
    {
        var (go, player) = MakeItem(out _);
        player.Play("MoveInPlate");
        var tween = player.Find("MoveInPlate")!;
        _test.Step(Frame);

        // Only the component is destroyed, so the object's transform lives on and can show whether
        // anything still moves it.
        EngineObject.Destroy(player);
        _test.Step(Frame);

        Assert.False(tween.IsActive);
        var x = go.Transform.LocalPosition.X;
        TweenPlayer.PlayAll("MoveInPlate");
        _test.RunFrames(6, Frame);
        Assert.Equal(x, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_tween_killed_from_outside_is_built_again_when_played()
    {
        var (go, player) = MakeItem(out _);
        player.Play("MoveInPlate");
        _test.Step(Frame);

        // The kill goes by target, behind the player's back, so Restart meets a dead tween and has
        // to build a new one; six frames are its full delay and motion.
        Tweens.Kill(go.Transform);
        player.Restart("MoveInPlate");
        _test.RunFrames(6, Frame);

        Assert.Equal(8f, go.Transform.LocalPosition.X);
    }

    private (GameObject Go, TweenPlayer Player) MakeItem(out AuthoredTween entry, string name = "item")
    {
        GameObject go = null!;
        TweenPlayer player = null!;
        // A lambda cannot capture an out parameter, so the entry is made in a local and handed to
        // entry afterwards.
        var authored = new AuthoredTween("MoveInPlate", TweenMotions.MoveLocalTo(new Vector3(8f, 0f, 0f)), 0.5f)
        {
            Autoplay = false,
            Delay = 0.25f,
            Ease = Ease.Linear,
        };
        // The callback sets go and player, so Build has to run it before returning, as the return
        // below reads both.
        _test.World.Build(() =>
        {
            go = new GameObject(name);
            player = go.AddComponent<TweenPlayer>().Add(authored);
        });
        entry = authored;
        return (go, player);
    }
}
