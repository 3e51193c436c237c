/*
 * Start takes the application key from the settings, pre-initializes the attribution service, then
 * initializes it with that key, a local config and a remote config. The two public methods travel
 * inside the local config as callbacks, so their log lines appear only when the service calls
 * back. Neither callback stores anything.
 */
using System.Globalization;
using System.Text.Json;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Sdk.Attribution;
using Hearth.Sdk.Settings;

namespace Hearth.Game;

/// <summary>Starts the attribution service before the first frame with the configured application key; results only go to the log.</summary>
public sealed class SolarEngineInit : Behaviour
{
    public void onInitCallback(int code) => Log.Info("initialization Success: " + code.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A non-zero code is logged alone and the dictionary is ignored: 3 gives "errorCode = 3". With
    /// code 0 the dictionary is logged as JSON, and a null one leaves just the prefix.
    /// </summary>
    public void attributionCallback(int errorCode, Dictionary<string, object>? attribution)
    {
        if (errorCode != 0)
        {
            Log.Info("errorCode = " + errorCode.ToString(CultureInfo.InvariantCulture));
            return;
        }

        Log.Info("attSuccessCallback =" + (attribution is null ? string.Empty : JsonSerializer.Serialize(attribution)));
    }

    protected override void Start()
    {
        // The key is a deployment setting; it is handed on and never logged.
        var appKey = SdkSettings.For(World).AttributionAppKey;
        var attribution = AttributionService.Current;
        attribution.PreInitialize(appKey);
        // Both callbacks must be set here, before Initialize receives the config.
        var config = new AttributionConfig
        {
            DebugMode = false,
            LogEnabled = true,
            IsGdprArea = false,
            AdPersonalizationEnabled = false,
            AdUserDataEnabled = false,
            Report2GEnabled = false,
            IsCoppaEnabled = false,
            IsKidsAppEnabled = false,
            DelayedDeepLinkEnabled = false,
            TrackingAuthorizationWaitSeconds = 0,
            SocialAppId = null,
            AttributionCallback = attributionCallback,
            InitCallback = onInitCallback,
        };
        // Remote config is on, with null for all three custom property sets.
        var remote = new RemoteConfig
        {
            Enabled = true,
            MergeType = RemoteConfig.DefaultMergeType,
            CustomIdProperties = null,
            CustomIdEventProperties = null,
            CustomIdUserProperties = null,
        };
        attribution.Initialize(appKey, config, remote);
    }
}
