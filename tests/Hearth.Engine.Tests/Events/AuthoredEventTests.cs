/*
 * Checks the order and lifetime of the two kinds of action in AuthoredEvent: authored ones, which
 * may carry a bound argument, and listeners added at run time. Each test logs calls into a list
 * and compares its whole content, so order and repeats count.
 */
using Hearth.Engine.Events;

namespace Hearth.Engine.Tests.Events;

public class AuthoredEventTests
{
    [Fact]
    public void Authored_actions_run_first_and_survive_removing_run_time_listeners()
    {
        var calls = new List<string>();
        var e = new AuthoredEvent();
        // This listener is added before the authored actions yet runs after them.
        e.AddListener(() => calls.Add("runtime"));
        e.AddAuthored(() => calls.Add("authored"));
        e.AddAuthored<int>(n => calls.Add($"arg {n}"), 7);
        e.Invoke();
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["authored", "arg 7", "runtime", "authored", "arg 7"], calls);
        Assert.Equal(2, e.AuthoredCount);
    }

    [Fact]
    public void Changes_during_an_invocation_apply_from_the_next_one()
    {
        var calls = new List<string>();
        var e = new AuthoredEvent();
        void Late() => calls.Add("late");
        e.AddListener(() =>
        {
            calls.Add("first");
            e.AddListener(Late);
        });
        e.Invoke();
        Assert.Equal(["first"], calls);
        // Late, added during the first call, runs in this one; the copy added now would wait for a
        // third.
        e.Invoke();
        Assert.Equal(["first", "first", "late"], calls);
    }

    [Fact]
    public void Typed_event_passes_its_argument_unless_an_authored_action_binds_its_own()
    {
        var seen = new List<float>();
        var e = new AuthoredEvent<float>();
        e.AddAuthored(seen.Add);
        e.AddAuthored<float>(seen.Add, 9f);
        e.Invoke(0.25f);
        Assert.Equal([0.25f, 9f], seen);
    }
}
