/*
 * Runs a fixed set of UI queries repeatedly over 40 buttons and requires that the measured rounds
 * allocate no bytes. The hit counter and list sizes show that the queries also kept finding the
 * right things, so an early exit can't pass as a cheap query.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;
using Xunit.Abstractions;
using static Hearth.Engine.Tests.UI.Query.Labels;

namespace Hearth.Engine.Tests.UI.Query;

public class UiQueryAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Asking_every_frame_allocates_nothing()
    {
        using var ui = new UiFixture(1280, 720);
        for (var i = 0; i < 40; i++)
        {
            // Every fourth button has no label, which leaves 30 texts and makes "Button 8"
            // findable by name only.
            Button($"Button {i}", ui.Root, i % 4 == 0 ? null : $"Item {i}", new Vector2(((i % 8) * 200) - 700, (i / 8 * 150) - 300));
        }

        var world = ui.World.World;
        var texts = new List<VisibleText>(64);
        var buttons = new List<VisibleButton>(64);
        var hits = 0;
        void Ask()
        {
            UiQuery.VisibleTexts(world, texts);
            UiQuery.InteractableButtons(world, buttons);
            hits += UiQuery.FindButton(world, "Item 37") is not null ? 1 : 0;
            hits += UiQuery.FindButton(world, "button 8", out var byName) && UiQuery.TryGetPressPoint(world, byName, out _, out _) ? 1 : 0;
            hits += UiQuery.FindVisibleText(world, "item 5", StringComparison.OrdinalIgnoreCase, out _) ? 1 : 0;
            // A miss counts as a hit here, so each round adds exactly four.
            hits += UiQuery.FindButton(world, "Nowhere") is null ? 1 : 0;
        }

        // Runs once outside the measurement, so first-call costs are not counted; rounds therefore
        // starts at 1.
        Ask();
        var rounds = 1;
        var started = Stopwatch.GetTimestamp();
        var allocated = SteadyStateAllocations.Measure(
            () =>
            {
                Ask();
                rounds++;
            },
            frames: 20);
        var elapsed = Stopwatch.GetElapsedTime(started);
        output.WriteLine($"{allocated} bytes over {rounds - 1} rounds of six queries on 40 buttons, {elapsed.TotalMilliseconds / (rounds - 1):0.000} ms a round");

        Assert.Equal(rounds * 4, hits);
        // The counts hold after many rounds only because each query replaces the list's contents
        // instead of appending.
        Assert.Equal(30, texts.Count);
        Assert.Equal(40, buttons.Count);
        Assert.Equal(0, allocated);
    }
}
