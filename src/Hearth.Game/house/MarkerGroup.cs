using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The parent of the radar's icons, a child of its inner area.</summary>
public sealed class MarkerGroup : Behaviour
{
    public RectTransform Rect => (RectTransform)Transform;
}
