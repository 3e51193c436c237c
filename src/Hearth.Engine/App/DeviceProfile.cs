namespace Hearth.Engine.App;

/// <summary>What the game is told about the device it runs on.</summary>
public sealed record DeviceProfile(string Name, RuntimePlatform Platform, bool HasBackKey, bool IsMobile)
{
    /// <summary>The desktop this process runs on.</summary>
    public static DeviceProfile Desktop { get; } = new(
        "desktop",
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
            : RuntimePlatform.LinuxPlayer,
        HasBackKey: false,
        IsMobile: false);

    /// <summary>An Android phone: Escape acts as the back key.</summary>
    public static DeviceProfile AndroidPhone { get; } = new("android-phone", RuntimePlatform.Android, HasBackKey: true, IsMobile: true);

    /// <summary>The profile with the given command-line name, or null.</summary>
    public static DeviceProfile? FromName(string name) => name switch
    {
        "desktop" => Desktop,
        "android-phone" => AndroidPhone,
        _ => null,
    };
}
