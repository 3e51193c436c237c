/*
 * Checks banner and medium rectangle views through AdMediation: where they land on a 1920 by 1080
 * screen, when they become visible and when they earn revenue. Both formats run through one
 * theory, which picks the matching create, show and hide methods. SdkFixture supplies the world,
 * the half-second load latency and the list of requests.
 */
using Hearth.Engine.UI;
using Hearth.Sdk.Mediation;

namespace Hearth.Sdk.Tests.Mediation;

public class BannerTests
{
    /// <summary>
    /// The expected tops follow from the screen height: a 500 high rectangle at the bottom starts
    /// at 1080 - 500 = 580, and a centred 100 high banner at (1080 - 100) / 2 = 490.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.TopCenter, AdFormat.Banner, 960f, 0f, 100f)]
    [InlineData(AdPosition.BottomLeft, AdFormat.MediumRectangle, 300f, 580f, 500f)]
    [InlineData(AdPosition.Centered, AdFormat.Banner, 960f, 490f, 100f)]
    public void A_view_appears_at_its_anchor_once_shown_and_loaded_and_each_showing_pays(AdPosition position, AdFormat format, float centreX, float top, float height)
    {
        using var f = new SdkFixture();
        Screen.Of(f.World.World).SetSize(1920, 1080);
        var events = f.Mediation.EventsOf(format);
        var paid = 0;
        events.RevenuePaid += (_, _) => paid++;
        var create = format == AdFormat.Banner ? (Action<string, AdPosition>)f.Mediation.CreateBanner : f.Mediation.CreateMRec;
        var show = format == AdFormat.Banner ? (Action<string>)f.Mediation.ShowBanner : f.Mediation.ShowMRec;
        var hide = format == AdFormat.Banner ? (Action<string>)f.Mediation.HideBanner : f.Mediation.HideMRec;

        create("view", position);
        show("view");
        // Showing comes before the load has answered, so the view must stay off screen until the
        // 0.5 s latency is over.
        Assert.False(f.Mediation.IsViewOnScreen(format, "view"));
        f.World.RunSeconds(0.6f);
        Assert.True(f.Mediation.IsViewOnScreen(format, "view"));
        Assert.Equal(1, paid);

        var name = format == AdFormat.Banner ? "Banner Ad" : "Medium Rectangle Ad";
        var rect = ((RectTransform)Hearth.Engine.Objects.GameObject.Find(name)!.Transform).GetScreenRect();
        Assert.Equal(centreX, rect.Center.X, 1);
        Assert.Equal(top, rect.Y, 1);
        Assert.Equal(height, rect.Height, 1);

        hide("view");
        Assert.False(f.Mediation.IsViewOnScreen(format, "view"));
        // The view is still loaded after hiding, so this showing pays at once, without the world
        // being run again.
        show("view");
        Assert.Equal(2, paid);
    }

    [Fact]
    public void Showing_a_banner_that_was_never_created_does_nothing()
    {
        using var f = new SdkFixture();
        f.Mediation.ShowBanner("nothing");
        f.World.RunSeconds(1f);
        Assert.False(f.Mediation.IsViewOnScreen(AdFormat.Banner, "nothing"));
        // The call is still recorded as a request, although no view comes of it.
        Assert.Equal(AdRequestKind.Show, Assert.Single(f.Requests).Kind);
    }
}
