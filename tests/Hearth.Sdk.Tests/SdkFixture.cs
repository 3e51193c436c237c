/*
 * Gives each SDK test a world with its own data folder, the SDK settings installed and a running
 * list of ad requests. The constructor installs the settings before it first touches Mediation,
 * and Dispose takes down the world and then the folder.
 */
using Hearth.Engine.Testing;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Tests;

/// <summary>A test world with its own data folder and the stand-ins set up from <see cref="SdkSettings"/>.</summary>
internal sealed class SdkFixture : IDisposable
{
    public SdkFixture(SdkSettings? settings = null)
    {
        // The fresh GUID keeps tests that run side by side out of each other's files.
        DataPath = Path.Combine(Path.GetTempPath(), "hearth-sdk-tests", Guid.NewGuid().ToString("N"));
        World = new TestWorld(dataPath: DataPath);
        Settings = settings ?? Quick;
        SdkSettings.Install(World.World, Settings);
        Requests = [];
        // Subscribed before the test body runs, so the list also holds requests that lead nowhere.
        Mediation.Requested += Requests.Add;
    }

    /// <summary>Fixed half-second latency, always fill, no consent dialogue, no files.</summary>
    public static SdkSettings Quick { get; } = new()
    {
        Fill = FillMode.Always,
        MinLatencySeconds = 0.5,
        MaxLatencySeconds = 0.5,
        Seed = 7,
        ConsentGiven = true,
        WriteRecords = false,
        InterstitialCloseDelaySeconds = 1.0,
        RewardedVideoSeconds = 3.0,
    };

    public string DataPath { get; }

    public TestWorld World { get; }

    public SdkSettings Settings { get; }

    public AdMediation Mediation => AdMediation.Of(World.World);

    public List<AdRequest> Requests { get; }

    public void Dispose()
    {
        // The world goes first so that nothing in it is still using the folder when it is deleted.
        // The folder may not exist, hence the check.
        World.Dispose();
        if (Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, recursive: true);
        }
    }
}
