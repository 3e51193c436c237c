using Hearth.Engine.Mathematics;

namespace Hearth.Game;

/// <summary>The colours and hairdo of one of the four mothers, so every screen draws her the same way.</summary>
public readonly record struct MotherLook(string Name, Color Skin, Color Hair, Color Dress, Color Accent, HairStyle Style);
