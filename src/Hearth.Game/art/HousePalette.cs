/*
 * Holds the fixed colours that the house is painted with, so a shade is chosen in one place and
 * used by name. HouseShell.Build passes the room pairs on to its walls and floors, and takes the
 * trim, outside, plinth, threshold and window colours from here too. The values are set once, when
 * the class is first used, and are read-only after that. Changing one recolours whatever names it,
 * which is often more than one kind of part.
 */
using Hearth.Engine.Mathematics;

namespace Hearth.Game;

/// <summary>The house's colours: warm pastel walls and floors, soft wood, cream trim, a spring garden.</summary>
public static class HousePalette
{
    /// <summary>
    /// Shared by the wall caps, window frames, window bars and sills, so a change here shifts the
    /// bright lines seen along wall tops and around the glass together.
    /// </summary>
    public static readonly Color Trim = Color.FromHex("#FFF8F0");
    public static readonly Color Exterior = Color.FromHex("#F6E6D2");
    public static readonly Color Plinth = Color.FromHex("#C9B6A6");
    public static readonly Color Roof = Color.FromHex("#D98C7A");

    /// <summary>
    /// From here to BathFloor the colours come in wall and floor pairs, one pair for each Room call
    /// in HouseShell. The wall colour goes through ArtKit.Soft with a lift before it is used, while
    /// the floor colour goes straight to HouseSite.Piece.
    /// </summary>
    public static readonly Color HallWall = Color.FromHex("#F3DDC8");
    public static readonly Color HallFloor = Color.FromHex("#D2A67C");
    public static readonly Color LivingWall = Color.FromHex("#F6D3C4");
    public static readonly Color LivingFloor = Color.FromHex("#DDAE84");
    public static readonly Color KitchenWall = Color.FromHex("#D8EEDD");
    public static readonly Color KitchenFloor = Color.FromHex("#F1E5D3");
    public static readonly Color NurseryWall = Color.FromHex("#D6E6F7");
    public static readonly Color NurseryFloor = Color.FromHex("#E8CDAE");
    public static readonly Color BedroomWall = Color.FromHex("#E7DAF4");
    public static readonly Color BedroomFloor = Color.FromHex("#D4A985");
    public static readonly Color ChildWall = Color.FromHex("#FBEBB5");
    public static readonly Color ChildFloor = Color.FromHex("#DFB98C");
    public static readonly Color BathWall = Color.FromHex("#CFEDEE");
    public static readonly Color BathFloor = Color.FromHex("#EEF3F2");

    public static readonly Color Wood = Color.FromHex("#C79A72");
    public static readonly Color WoodLight = Color.FromHex("#E3C29E");
    public static readonly Color WoodDark = Color.FromHex("#9C7257");
    public static readonly Color Cushion = Color.FromHex("#F2A7B8");
    public static readonly Color CushionBlue = Color.FromHex("#A9C8EE");
    public static readonly Color Linen = Color.FromHex("#FFFDF8");
    public static readonly Color Steel = Color.FromHex("#C8CED6");
    public static readonly Color Charcoal = Color.FromHex("#5B5563");
    public static readonly Color Porcelain = Color.FromHex("#FBFCFD");
    public static readonly Color Water = Color.FromHex("#A8DDF0");
    public static readonly Color Glass = Color.FromHex("#CFE9F7");
    /// <summary>
    /// Passed to ArtKit.Glowing together with Glass, as the second colour of the window pane. Blue
    /// is the largest channel, which keeps the glow cool.
    /// </summary>
    public static readonly Color GlassGlow = new(0.2f, 0.26f, 0.32f);
    public static readonly Color Lamp = Color.FromHex("#FFE8B8");
    /// <summary>
    /// Written as channel values like GlassGlow, but with red largest and blue smallest, so this
    /// one is warm.
    /// </summary>
    public static readonly Color LampGlow = new(0.55f, 0.45f, 0.25f);
    public static readonly Color Leaf = Color.FromHex("#8CCB8E");
    public static readonly Color LeafDeep = Color.FromHex("#6DB47F");
    public static readonly Color Terracotta = Color.FromHex("#E0A582");
    public static readonly Color Rug = Color.FromHex("#F7C9A9");
    public static readonly Color RugMint = Color.FromHex("#BFE6D2");
    public static readonly Color RugLilac = Color.FromHex("#D9CCF2");

    public static readonly Color Grass = Color.FromHex("#B5DC9A");
    public static readonly Color Path = Color.FromHex("#EADBC8");
    public static readonly Color Bark = Color.FromHex("#A47B5B");
    public static readonly Color Fence = Color.FromHex("#FFF4E6");
    public static readonly Color Flower = Color.FromHex("#F7A1BD");
    public static readonly Color FlowerYellow = Color.FromHex("#FBE08A");

    public static readonly Color Door = Color.FromHex("#E9CBA7");
    public static readonly Color FrontDoor = Color.FromHex("#9CC7B4");
    public static readonly Color Knob = Color.FromHex("#E8C15A");
    public static readonly Color Dirt = Color.FromHex("#A68A6D");
}
