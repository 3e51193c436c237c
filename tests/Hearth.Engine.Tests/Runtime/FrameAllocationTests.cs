/*
 * Guards the frame loop against garbage: a thousand objects with both an update and a fixed update
 * are stepped 600 times, with a tag lookup each frame, and not one byte may be allocated.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Runtime;

public class FrameAllocationTests
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void Update() => _angle += Engine.Runtime.Time.DeltaTime * 90f;

        protected internal override void FixedUpdate() => _angle -= 0.001f;
    }

    [Fact]
    public void A_frame_with_a_thousand_updating_objects_allocates_nothing_in_steady_state()
    {
        using var t = new TestWorld();
        for (var i = 0; i < 1000; i++)
        {
            new GameObject($"o{i}") { Tag = i % 2 == 0 ? "Even" : "Odd" }.AddComponent<Spinner>();
        }

        // Warm-up frames let first-time work such as starting the components finish before bytes
        // are counted.
        t.RunFrames(30);
        var bytes = SteadyStateAllocations.Measure(
            () =>
            {
                t.World.Step(1f / 60f);
                _ = GameObject.FindWithTag("Odd");
            },
            frames: 600);

        Assert.Equal(0, bytes);
    }
}
