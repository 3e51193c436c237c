namespace Hearth.Desktop.Tests.Support;

/// <summary>
/// Every test class that opens a window or the sound device joins this collection: they share
/// one display, and never hold the process's window or sound device at the same time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Display";
}
