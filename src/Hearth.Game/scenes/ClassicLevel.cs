namespace Hearth.Game;

/// <summary>One kitchen level: its title, which kitchen it belongs to, its clock (0:00 for none) and its own reward.</summary>
public sealed record ClassicLevel(string Title, ClassicKitchen Kitchen, int Minutes, int Seconds, int CoinReward, int GemReward);
