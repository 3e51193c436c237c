namespace Hearth.Engine.Animation;

/// <summary>What a character is doing this frame, as its animation parameters say.</summary>
/// <param name="Forward">Walking speed as a fraction of a full walk, 0..1 (values outside are clamped).</param>
/// <param name="Walk">Walking at full speed, whatever <paramref name="Forward"/> says.</param>
/// <param name="Carry">Holding something in front with both arms.</param>
/// <param name="Pick">Bending down to pick something up.</param>
/// <param name="Dance">Dancing: swaying with the arms up.</param>
public readonly record struct PoseInput(float Forward, bool Walk, bool Carry, bool Pick, bool Dance);
