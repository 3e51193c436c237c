using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI.Query;

/// <summary>Lists the queries of one world reuse, so asking every frame allocates nothing.</summary>
internal sealed class QueryScratch
{
    public List<UiDrawItem> Items { get; } = [];

    public List<Canvas> Layers { get; } = [];

    public List<VisibleButton> Buttons { get; } = [];

    public static QueryScratch Of(World world) => world.Service(static _ => new QueryScratch());
}
