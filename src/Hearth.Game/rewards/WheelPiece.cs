using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>One piece of the coin prize wheel: its picture, caption, coins and chance.</summary>
public sealed class WheelPiece
{
    public Sprite? Icon;
    public string Label = "";
    public int Amount;
    public float Chance = 100f;
    public int Index;
    public double _weight;
}
