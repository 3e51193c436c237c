using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>One room: its name (see <see cref="RoomNames"/>), a point in the middle of its free floor, and its floor rectangle inside the walls (metres).</summary>
public sealed record HouseRoom(string Name, Transform Center, FloorRect Floor);
