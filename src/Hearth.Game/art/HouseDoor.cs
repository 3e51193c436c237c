using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// A swinging door as a door chore uses it. <see cref="Root"/> stands in the opening and carries a
/// kinematic rigid body, so contacts with <see cref="Trigger"/> reach components on the root
/// too: the chore goes on the root, and hiding the trigger leaves the root (and its timed step)
/// running. <see cref="Closed"/> is the closed door (shown at start), <see cref="Opening"/> the
/// opening door, which swings open each time it is shown (hidden at start), and
/// <see cref="Trigger"/> a trigger box reaching 1.3 m into the rooms on both sides.
/// </summary>
public sealed record HouseDoor(string Name, GameObject Root, GameObject Closed, GameObject Opening, GameObject Trigger);
