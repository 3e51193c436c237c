namespace Hearth.Desktop.Tests.Support;

/// <summary>
/// Tests that open a window in this process: one at a time, after the parallel ones, with the
/// display held open in between (see <see cref="DisplayHold"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DisplayHold>
{
    public const string Name = "In-process window";
}
