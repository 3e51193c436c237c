using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>What a house mode's content is built with.</summary>
internal sealed record HouseKit(House House, GameObject Mother, CareerLevelBuilder Levels, GameplayUi Ui, HouseLife Life);
