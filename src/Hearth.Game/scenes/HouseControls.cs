using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>What a cutscene's switchboard hides and brings back: the chore buttons, the touch controls, her, and the top bar.</summary>
public sealed record HouseControls(GameObject ChoreButtons, GameObject Touch, GameObject Mother, GameObject Hud);
