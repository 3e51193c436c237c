namespace Hearth.Engine.App;

/// <summary>Hands a checked address to the operating system's browser.</summary>
public interface ILinkLauncher
{
    /// <summary>Opens <paramref name="uri"/>, which is always an absolute http or https address.</summary>
    void Launch(Uri uri);
}
