using Hearth.Engine.Objects;

namespace Hearth.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer hits of this element and everything under it to the
/// element's screen rectangle (a scroll view's viewport carries one). The renderer scissors to
/// it; hit tests skip points outside it. Nested masks intersect. A nested canvas that overrides
/// sorting starts unclipped.
/// </summary>
public sealed class RectMask : Behaviour
{
}
