/*
 * Checks that a world full of running tweens allocates no memory per frame once it has warmed up.
 * The test starts 200 endless tweens of mixed kinds plus one authored tween on a player, runs
 * warm-up frames, then measures allocation while stepping and now and then pausing and playing by
 * id. The nested sink receives colours and counts updates, which shows that the tweens really ran.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Tweening;

public sealed class TweenAllocationTests
{
    private const int Frames = 600;

    [Fact]
    public void Two_hundred_running_tweens_allocate_nothing_per_frame()
    {
        using var test = new TestWorld();
        var sink = new Sink();
        Action onUpdate = sink.Tick;
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject($"item {i}").Transform;
            t.TweenLocalPosition(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(onUpdate);
            t.TweenLocalRotation(new Vector3(0f, 0f, 350f + i), 1.3f, RotateMode.ShortestPath).SetLoops(-1).SetEase(Ease.InOutQuart);
            t.TweenScale(2f, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack).SetUpdate(realTime: true);
            Tweens.To(() => sink.Color, c => sink.Color = c, Color.Red, 1.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
        }

        var player = new GameObject("player").AddComponent<TweenPlayer>()
            .Add(new AuthoredTween("Sweep", TweenMotions.MoveLocalTo(new Vector3(5f, 0f, 0f)), 0.5f) { Loops = -1, LoopType = LoopType.Yoyo });
        // Fifty objects with four tweens each give 200, and the player's authored tween makes 201.
        Assert.Equal(201, TweenRunner.Of(test.World).Count);

        // The first scene-wide call creates its cached delegate once; steady state starts after it.
        TweenPlayer.PlayAll("Sweep");
        player.Pause("Sweep");
        player.Play("Sweep");
        test.RunFrames(120);
        var frame = 0;
        var allocated = SteadyStateAllocations.Measure(
            () =>
            {
                test.Step();
                // Calls by id are measured too, on steps 0, 100, 200 and so on.
                if (frame++ % 100 == 0)
                {
                    TweenPlayer.PlayAll("Sweep");
                    player.Pause("Sweep");
                    player.Play("Sweep");
                }
            },
            Frames);

        Assert.True(allocated == 0, $"{allocated} bytes over {Frames} frames with 201 tweens");
        // Only the 50 position tweens tick the sink, so 600 frames give about 30000 ticks; half of
        // that is enough to show they were not idle.
        Assert.True(sink.Ticks > 50 * Frames / 2);
    }

    private sealed class Sink
    {
        public Color Color { get; set; }

        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
