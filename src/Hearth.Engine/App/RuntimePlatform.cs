namespace Hearth.Engine.App;

/// <summary>The platform a device profile reports.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
