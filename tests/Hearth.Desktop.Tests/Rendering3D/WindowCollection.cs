namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>
/// Tests that open a window in this process. The window library keeps one window per process, so
/// these run one at a time and apart from every parallel test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "In-process window";
}
