using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class UiRendererTests(ITestOutputHelper output)
{
    [Fact]
    public void Showcase_draws()
    {
        if (!ShowcaseRun.HasDisplay(output))
        {
            return;
        }

        var png = ShowcaseRun.Screenshot("showcase", Showcase.Scene, Showcase.Register);
        Assert.Equal(1280, png.Width);
    }
}
