using System.Numerics;

namespace Hearth.Engine.Input;

/// <summary>One finger on the screen in this frame.</summary>
/// <param name="FingerId">Stays the same for the whole touch, from <see cref="TouchPhase.Began"/> to its end.</param>
/// <param name="Position">Where the finger is, in screen pixels, origin top-left.</param>
/// <param name="DeltaPosition">Movement since the last frame, in screen pixels (zero in the frame it began).</param>
/// <param name="Phase">Began, moved, stationary, ended or cancelled this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
