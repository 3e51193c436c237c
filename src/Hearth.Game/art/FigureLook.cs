using Hearth.Engine.Mathematics;

namespace Hearth.Game;

/// <summary>
/// How a standing figure is coloured and sized: the mother (scale 1, <paramref name="Adult"/>
/// proportions) or the child (smaller, round and big-headed, shorts under the top).
/// </summary>
internal readonly record struct FigureLook(Color Skin, Color Hair, Color Top, Color Bottom, Color Accent, Color Shoes, HairStyle Style, float Scale, bool Skirt, bool Adult = false);
