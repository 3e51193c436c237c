/*
 * Checks how DataFolder.For picks the default data folder from the platform style and the
 * environment's values, all passed in as arguments, so both styles are tested on one machine.
 */
using Hearth.Desktop.Options;

namespace Hearth.Desktop.Tests.Options;

public class DataFolderTests
{
    /// <summary>
    /// The columns are unixStyle, xdg, home, localAppData and the expected folder. A null, empty or
    /// relative xdg falls back to the home folder, and the other style ignores xdg.
    /// </summary>
    public static TheoryData<bool, string?, string, string, string> Cases => new()
    {
        { true, "/data/xdg", "/home/ann", "", "/data/xdg/hearth" },
        { true, null, "/home/ann", "", "/home/ann/.local/share/hearth" },
        { true, "", "/home/ann", "", "/home/ann/.local/share/hearth" },
        { true, "relative/xdg", "/home/ann", "", "/home/ann/.local/share/hearth" },
        { false, "/data/xdg", "/Users/ann", "/Users/ann/AppData", "/Users/ann/AppData/Hearth" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DefaultFolder_FollowsThePlatformsRules(bool unixStyle, string? xdg, string home, string localAppData, string expected)
    {
        Assert.Equal(expected, DataFolder.For(unixStyle, xdg, home, localAppData));
    }

    [Fact]
    public void WithoutAHome_TheTempFolderIsUsed()
    {
        Assert.Equal(Path.Combine(Path.GetTempPath(), "hearth"), DataFolder.For(true, null, "", ""));
    }
}
