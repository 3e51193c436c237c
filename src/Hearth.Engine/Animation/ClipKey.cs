using System.Numerics;

namespace Hearth.Engine.Animation;

/// <summary>One key of a clip curve: a value at a time in seconds.</summary>
/// <param name="Time">Seconds from the clip's start.</param>
/// <param name="Value">Position, Euler degrees or scale; for the active flag, X is 1 (shown) or 0 (hidden).</param>
public readonly record struct ClipKey(float Time, Vector3 Value);
