using System.Text.Json;
using Hearth.Engine.Runtime;
using Hearth.Sdk.Runtime;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Analytics;

/// <summary>
/// The stand-in analytics service of one world: an asynchronous dependency check, the default
/// application, a collection switch and the event log. Events are kept in memory (the most
/// recent ones) and appended as JSON lines to &lt;data-dir&gt;/analytics-events.jsonl while
/// collection is on. Collection starts on, as it does on a phone before the game says otherwise.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string FileName = "analytics-events.jsonl";

    /// <summary>How many recent events stay in memory.</summary>
    public const int KeptEvents = 256;

    private readonly World _world;
    private readonly SdkSettings _settings;
    private readonly JsonLinesFile? _file;
    private readonly List<AnalyticsEvent> _events = [];

    private AnalyticsService(World world)
    {
        _world = world;
        _settings = SdkSettings.For(world);
        _file = _settings.WriteRecords && !_settings.DataReadOnly ? new JsonLinesFile(world.App.DataPath, FileName, world.Logger) : null;
    }

    /// <summary>The service of the current world.</summary>
    public static AnalyticsService Current => Of(World.Current);

    /// <summary>The default application, once the dependency check found everything available.</summary>
    public AnalyticsApp? DefaultInstance { get; private set; }

    /// <summary>Whether logged events are collected.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Events not collected because collection was off.</summary>
    public int DroppedEvents { get; private set; }

    /// <summary>The most recent collected events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Full path of the events file, or null when records are not written.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>The service of <paramref name="world"/>.</summary>
    public static AnalyticsService Of(World world) => world.Service(static w => new AnalyticsService(w));

    /// <summary>
    /// Checks, and repairs where it can, what the service depends on; <paramref name="done"/>
    /// gets the status on the game thread a moment later.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        var available = _settings.AnalyticsDependenciesAvailable;
        SdkPump.Of(_world).Post(_settings.MinLatencySeconds, () =>
        {
            if (available)
            {
                DefaultInstance ??= new AnalyticsApp("[DEFAULT]");
            }

            done(available ? DependencyStatus.Available : DependencyStatus.UnavailableMissing);
        });
    }

    /// <summary>Turns collection on or off; takes effect with the next event.</summary>
    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>Logs an event without parameters.</summary>
    public void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Logs an event with its parameters, in order.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!CollectionEnabled)
        {
            DroppedEvents++;
            return;
        }

        var logged = new AnalyticsEvent(name, [.. parameters], _world.Time.UnscaledSinceStart);
        if (_events.Count == KeptEvents)
        {
            _events.RemoveAt(0);
        }

        _events.Add(logged);
        _file?.Append(logged, static (w, e) => Write(w, e));
    }

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();

    private static void Write(Utf8JsonWriter w, AnalyticsEvent e)
    {
        w.WriteNumber("time", Math.Round(e.Time, 3));
        w.WriteString("event", e.Name);
        w.WriteStartObject("params");
        foreach (var p in e.Parameters)
        {
            switch (p.Kind)
            {
                case AnalyticsValueKind.Text:
                    w.WriteString(p.Name, p.Text);
                    break;
                case AnalyticsValueKind.Integer:
                    w.WriteNumber(p.Name, p.Integer);
                    break;
                default:
                    w.WriteNumber(p.Name, p.Number);
                    break;
            }
        }

        w.WriteEndObject();
    }
}
