using Hearth.Desktop.Platform;

namespace Hearth.Desktop.Tests.Platform;

public class SystemBrowserTests
{
    [Theory]
    [InlineData(false, false, "xdg-open")]
    [InlineData(false, true, "open")]
    [InlineData(true, false, "explorer.exe")]
    public void TheAddressIsTheOpenersOnlyArgument_WithoutAShell(bool windows, bool macOS, string opener)
    {
        var uri = new Uri("https://example.com/a b?x=1&y=$(reboot);z|w`id`");

        var info = SystemBrowser.StartInfo(uri, windows, macOS);

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Empty(info.Arguments);
        Assert.Equal([uri.AbsoluteUri], info.ArgumentList);
    }
}
