namespace Hearth.Desktop.Tests.Support;

/// <summary>Every test class that opens a window joins this collection, so they share one display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Display";
}
