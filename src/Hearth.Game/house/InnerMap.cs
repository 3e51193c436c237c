using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The radar's round inner area, in whose units the markers are placed.</summary>
public sealed class InnerMap : Behaviour
{
    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Half the shorter side of a centred inner rectangle: the smaller absolute coordinate of its first corner.</summary>
    public float getMapRadius()
    {
        var r = Rect.LocalRect;
        return MathF.Min(MathF.Abs(r.X), MathF.Abs(r.Y));
    }
}
