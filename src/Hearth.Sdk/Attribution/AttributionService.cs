using System.Globalization;
using System.Text.Json;
using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Sdk.Runtime;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Attribution;

/// <summary>
/// The stand-in attribution service of one world: pre-initialisation with the application key,
/// initialisation with a configuration and a remote configuration, their callbacks on the game
/// thread, and ad-impression records appended as JSON lines to
/// &lt;data-dir&gt;/attribution-impressions.jsonl. The key is checked and kept, never written anywhere.
/// </summary>
public sealed class AttributionService : IDisposable
{
    /// <summary>Name of the impressions file in the data folder.</summary>
    public const string FileName = "attribution-impressions.jsonl";

    /// <summary>How many recent records stay in memory.</summary>
    public const int KeptRecords = 256;

    private readonly World _world;
    private readonly SdkSettings _settings;
    private readonly JsonLinesFile? _file;
    private readonly List<AdImpressionRecord> _records = [];
    private string? _preInitKey;
    private bool _initialising;

    private AttributionService(World world)
    {
        _world = world;
        _settings = SdkSettings.For(world);
        _file = _settings.WriteRecords && !_settings.DataReadOnly ? new JsonLinesFile(world.App.DataPath, FileName, world.Logger) : null;
    }

    /// <summary>The service of the current world.</summary>
    public static AttributionService Current => Of(World.Current);

    public bool IsPreInitialized => _preInitKey is not null;

    public bool IsInitialized { get; private set; }

    /// <summary>The configuration given at initialisation, or null.</summary>
    public AttributionConfig? Config { get; private set; }

    /// <summary>The remote configuration given at initialisation, or null.</summary>
    public RemoteConfig? Remote { get; private set; }

    /// <summary>The most recent impression records, oldest first.</summary>
    public IReadOnlyList<AdImpressionRecord> Records => _records;

    /// <summary>Full path of the impressions file, or null when records are not written.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>The service of <paramref name="world"/>.</summary>
    public static AttributionService Of(World world) => world.Service(static w => new AttributionService(w));

    /// <summary>True when <paramref name="appKey"/> is the key the service was pre-initialised with (for checks without reading it back).</summary>
    public bool UsesKey(string appKey) => string.Equals(_preInitKey, appKey, StringComparison.Ordinal);

    /// <summary>Takes the application key before initialisation.</summary>
    public void PreInitialize(string appKey) => _preInitKey = appKey ?? string.Empty;

    /// <summary>
    /// Starts the service. The init callback follows after a latency with 0, or at once (next
    /// frame) with an error code when the key is missing, malformed or differs from the
    /// pre-initialised one; on success the attribution callback follows a little later.
    /// </summary>
    public void Initialize(string appKey, AttributionConfig config, RemoteConfig? remote)
    {
        ArgumentNullException.ThrowIfNull(config);
        var pump = SdkPump.Of(_world);
        var code = _initialising ? AttributionCodes.AlreadyInitialized
            : _preInitKey is null ? AttributionCodes.NotPreInitialized
            : !SdkSettings.IsValidAppKey(appKey) ? AttributionCodes.InvalidAppKey
            : !UsesKey(appKey) ? AttributionCodes.KeyMismatch
            : AttributionCodes.Success;
        if (code != AttributionCodes.Success)
        {
            pump.Post(0.0, () => config.InitCallback?.Invoke(code));
            return;
        }

        _initialising = true;
        Config = config;
        Remote = remote;
        if (config.LogEnabled)
        {
            _world.Logger.Write(LogLevel.Info, "Attribution: starting (remote configuration " + (remote?.Enabled == true ? "on" : "off") + ").");
        }

        var latency = _settings.MinLatencySeconds;
        pump.Post(latency, () =>
        {
            IsInitialized = true;
            config.InitCallback?.Invoke(AttributionCodes.Success);
        });
        pump.Post(latency + _settings.MaxLatencySeconds, () => config.AttributionCallback?.Invoke(AttributionCodes.Success, Organic()));
    }

    /// <summary>Records one paid ad impression.</summary>
    public void TrackAdImpression(AdImpressionRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_records.Count == KeptRecords)
        {
            _records.RemoveAt(0);
        }

        _records.Add(record);
        var time = _world.Time.UnscaledSinceStart;
        _file?.Append((record, time), static (w, s) => Write(w, s.record, s.time));
    }

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();

    private Dictionary<string, object> Organic() => new()
    {
        ["attribution_type"] = "organic",
        ["channel_name"] = "organic",
        ["install_time"] = _world.WallClock.UtcNow.ToString("O", CultureInfo.InvariantCulture),
    };

    private static void Write(Utf8JsonWriter w, AdImpressionRecord r, double time)
    {
        w.WriteNumber("time", Math.Round(time, 3));
        w.WriteString("ad_platform", r.AdNetworkPlatform);
        w.WriteString("mediation_platform", r.MediationPlatform);
        w.WriteString("ad_app_id", r.AdNetworkAppId);
        w.WriteString("ad_id", r.AdNetworkPlacementId);
        w.WriteNumber("ad_type", r.AdType);
        w.WriteNumber("ecpm", r.Ecpm);
        w.WriteString("currency", r.CurrencyType);
        w.WriteBoolean("rendered", r.IsRenderSuccess);
        w.WriteString("check_id", r.CheckId);
    }
}
