/*
 * Tests app-level services reached through a TestWorld: opening links, quitting, and looking up
 * device profiles. The link test swaps the launcher for Recorder, which stores each Uri it is
 * given, so the test sees what would have been opened without starting a browser. Quit is checked
 * through its effects on the key-value store and the Quitting event.
 */
using Hearth.Engine.App;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.App;

public class LinkOpenerTests
{
    private sealed class Recorder : ILinkLauncher
    {
        public List<Uri> Launched { get; } = [];

        public void Launch(Uri uri) => Launched.Add(uri);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/games?id=1", true)]
    [InlineData("  https://example.org  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_reach_the_launcher(string? url, bool opened)
    {
        using var t = new TestWorld();
        var recorder = new Recorder();
        t.World.App.Links.Launcher = recorder;
        Assert.Equal(opened, t.World.App.Links.Open(url));
        Assert.Equal(opened ? 1 : 0, recorder.Launched.Count);
        // Each call leaves one trace: an accepted link is one launch and no warning, while a
        // refused one, null and empty included, is one warning and no launch.
        Assert.Equal(opened ? 0 : 1, t.Warnings.Count());
    }

    [Fact]
    public void Quit_flushes_the_store_and_raises_quitting_once()
    {
        using var t = new TestWorld();
        var quits = 0;
        t.World.App.Quitting += () => quits++;
        // This write gives Quit something to flush; without it the IsDirty check at the end would
        // prove little.
        Engine.Storage.KeyValueStore.SetInt("k", 1);
        Application.Quit();
        Application.Quit();
        Assert.True(t.World.App.QuitRequested);
        Assert.Equal(1, quits);
        Assert.False(t.Store.IsDirty);
    }

    [Theory]
    [InlineData("desktop", false)]
    [InlineData("android-phone", true)]
    public void Device_profiles_by_name(string name, bool android)
    {
        var profile = DeviceProfile.FromName(name)!;
        Assert.Equal(android, profile.Platform == RuntimePlatform.Android);
        Assert.Equal(android, profile.HasBackKey);
        Assert.Null(DeviceProfile.FromName("toaster"));
    }
}
