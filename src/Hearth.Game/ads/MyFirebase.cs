using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Sdk.Analytics;

namespace Hearth.Game;

/// <summary>Starts the analytics service before the first frame; the result only goes to the log.</summary>
public sealed class MyFirebase : Behaviour
{
    public AnalyticsApp? app;
    public bool isFirebaseInitialized = false;

    public void InitializeFirebase()
    {
        var analytics = AnalyticsService.Current;

        // Nothing waits for the answer: events logged meanwhile go to the service as usual.
        analytics.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                app = analytics.DefaultInstance;
                isFirebaseInitialized = true;
                Log.Info("Analytics initialised: all dependencies are available.");
                analytics.SetCollectionEnabled(true);
            }
            else
            {
                Log.Error("Could not resolve all analytics dependencies: " + status);
            }
        });
    }

    protected override void Start() => InitializeFirebase();
}
