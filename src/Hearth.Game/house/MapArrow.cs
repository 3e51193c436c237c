using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The arrow in the radar's centre that shows her heading.</summary>
public sealed class MapArrow : Behaviour
{
    public RectTransform Rect => (RectTransform)Transform;

    public void rotate(Quaternion rotation) => Transform.LocalRotation = rotation;
}
