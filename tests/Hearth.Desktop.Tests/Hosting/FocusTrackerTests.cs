/*
 * Feeds FocusTracker one focus flag per frame and checks which pause messages reach a Behaviour in
 * the world, and whether the app ends up paused. A message is expected only where a flag differs
 * from the one before it, with the constructor's flag standing before the first.
 */
using Hearth.Desktop.Hosting;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Hosting;

public class FocusTrackerTests
{
    /// <summary>
    /// In the first row focus is lost on the second frame (true) and regained on the fourth
    /// (false); the repeats in between send nothing.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false, false, true, true }, new[] { true, false })]
    [InlineData(false, new[] { false, false }, new bool[0])]
    [InlineData(false, new[] { true, false, true }, new[] { true, false })]
    public void OnlyFocusChangesPauseAndResume(bool focusedAtStart, bool[] frames, bool[] expectedPauses)
    {
        using var test = new TestWorld();
        var listener = new GameObject("listener").AddComponent<PauseListener>();
        var tracker = new FocusTracker(focusedAtStart);

        foreach (var focused in frames)
        {
            tracker.Update(focused, test.World);
            test.Step();
        }

        Assert.Equal(expectedPauses, listener.Calls);
        // An empty list must leave the app running, so starting without focus does not pause by
        // itself.
        Assert.Equal(expectedPauses.Length > 0 && expectedPauses[^1], test.World.App.IsPaused);
    }

    private sealed class PauseListener : Behaviour
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }
}
