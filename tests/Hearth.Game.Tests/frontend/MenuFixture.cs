using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;
using Hearth.Game.Tests.ads;

namespace Hearth.Game.Tests.frontend;

/// <summary>
/// The main menu as the game opens it: a first scene with the ad handler (optional) and the sound
/// managers, settled, then "GR_MainMenu" built and started, every scene registered.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly AdsFixture _ads;

    public MenuFixture(bool withAds = true, Action<TestWorld>? beforeMenu = null)
    {
        _ads = new AdsFixture(withManager: false);
        World.Open("First", () =>
        {
            if (withAds)
            {
                AdsSetup.AddAdsManager();
            }

            SoundSetup.AddSoundManagers();
        });
        _ads.Settle();
        GameScenes.RegisterAll(World.World);
        World.World.Scenes.SceneLoaded += Opened.Add;
        beforeMenu?.Invoke(World);
        _ads.Requests.Clear();
        Assert.True(World.World.LoadSceneImmediately(MainMenuBuilder.Name));
        World.Step();
    }

    public TestWorld World => _ads.World;

    public AdsFixture Ads => _ads;

    public List<string> Opened { get; } = [];

    public GR_MainMenu Menu => GR_MainMenu.instance!;

    /// <summary>Clicks the interactable button with that label, failing when none is on screen.</summary>
    public void Click(string label)
    {
        var button = UiQuery.FindButton(World.World, label);
        Assert.True(button is not null, $"no button labelled '{label}'");
        World.Click(button.GameObject);
    }

    /// <summary>Clicks the button on the object of that name (for the unlabelled minus and plus buttons).</summary>
    public void ClickObject(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go is not null, $"no object named '{name}'");
        World.Click(go);
    }

    public bool Shows(string label) => UiQuery.FindButton(World.World, label) is not null;

    public void Dispose() => _ads.Dispose();
}
