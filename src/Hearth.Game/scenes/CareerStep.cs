namespace Hearth.Game;

/// <summary>
/// One checkpoint of a career level: the chore, the house anchor it stands at (an anchor name,
/// or "Room:NAME" for a room's middle), and the named props it swaps: <see cref="Rest"/> where
/// the thing lies, <see cref="Held"/> in her arms, <see cref="Placed"/> where it ends up, and
/// <see cref="While"/> shown only while this checkpoint is the current one; a cutscene step
/// names its cutscene in <see cref="Scene"/>. <see cref="Task"/> is what the "Now" card says while it is the current one.
/// </summary>
public sealed record CareerStep(CareerChore Chore, string Anchor, string Rest = "", string Held = "", string Placed = "", string While = "", string Scene = "", string Task = "");
