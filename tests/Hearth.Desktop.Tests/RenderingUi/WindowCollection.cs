namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>Tests that open a window in this process: one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "In-process window";
}
