using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Support;

/// <summary>
/// The display the window tests open their windows on, once for the run: the one in DISPLAY, or
/// an Xvfb of our own when DISPLAY is unset and Xvfb is installed (then DISPLAY is set for this
/// process and its children, and the server is ended afterwards). With neither, the window tests are
/// skipped with the reason, unless HEARTH_REQUIRE_DISPLAY=1 makes them fail.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    // One display for the whole test run, whichever window test asks first; its server ends
    // with the process, so collections that finish early cannot pull it from under later ones.
    private static readonly Lazy<DisplayFixture> Run = new(() =>
    {
        var fixture = new DisplayFixture(DisplayPlan.FromEnvironment(), DisplayPlan.IsRequired());
        AppDomain.CurrentDomain.ProcessExit += (_, _) => fixture.Dispose();
        return fixture;
    });

    private readonly XvfbServer? _server;

    /// <summary>The run's display, as a collection fixture: disposing it leaves the display up.</summary>
    public DisplayFixture()
    {
        Plan = Run.Value.Plan;
        Started = Run.Value.Started;
    }

    internal DisplayFixture(DisplayPlan plan, bool required)
    {
        if (plan.Action == DisplayAction.StartXvfb)
        {
            try
            {
                _server = XvfbServer.Start(plan.Detail);
                NativeEnvironment.Set("DISPLAY", _server.Display);
                plan = new DisplayPlan(DisplayAction.UseExisting, _server.Display);
                Started = true;
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                plan = DisplayPlan.Missing(e.Message, required);
            }
        }

        Plan = plan;
    }

    /// <summary>The run's display, for window tests outside the display collection.</summary>
    public static DisplayFixture ForRun => Run.Value;

    /// <summary>What was decided, after any Xvfb start.</summary>
    internal DisplayPlan Plan { get; }

    /// <summary>True when the fixture started its own Xvfb.</summary>
    internal bool Started { get; }

    /// <summary>
    /// Call first in a window test (a [SkippableFact] or [SkippableTheory]): returns when there is
    /// a display. Otherwise fails the test when a display is required, or skips it with the reason,
    /// so it shows as skipped rather than passed.
    /// </summary>
    public void Require(ITestOutputHelper output)
    {
        switch (Plan.Action)
        {
            case DisplayAction.UseExisting:
                return;
            case DisplayAction.Fail:
                Assert.Fail($"{DisplayPlan.RequireVariable}=1 and there is no display: {Plan.Detail}.");
                return;
            default:
                var reason = $"No display ({Plan.Detail}): the window test did not run.";
                output.WriteLine(reason);
                throw new SkipException(reason);
        }
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            NativeEnvironment.Set("DISPLAY", null);
            _server.Dispose();
        }
    }
}
