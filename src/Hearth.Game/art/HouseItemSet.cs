/*
 * Creates each movable item once per state it can be in, such as resting, carried or delivered, so
 * that a chore can swap them by showing one and hiding another. Resting and delivered copies stand
 * at points published by the room builders; carried copies go under the site's carried group with
 * an offset meant for a hand. Every item passes through Place, which sets its local pose and
 * whether it starts shown.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Places the movable items where the rooms leave room for them, and the carried copies ready for a hand point.</summary>
internal static class HouseItemSet
{
    public static HouseItems Build(HouseSite site)
    {
        var rest = site.Items;
        var hands = site.Carried;
        // Dirty and clean pots share one spot, so swapping them looks like washing. The tray on
        // the table is raised 0.012 to clear the runner, whose top is 1 cm above DiningTop, and
        // moved 0.3 away from the vase.
        var items = new HouseItems
        {
            BabyInCot = Place(HouseArt.Baby(rest, "Baby In Cot", lying: true), HouseBedrooms.CotMattress + new Vector3(0f, 0.01f, 0f), 0f),
            BabyOnMat = Place(HouseArt.Baby(rest, "Baby On Mat", lying: false), HouseLiving.PlayMat, 0f, shown: false),
            BabyCarried = Held(HouseArt.Baby(hands, "Baby Carried", lying: true), new Vector3(0.06f, -0.1f, 0.02f), 0f),
            TrayAtRest = Place(HouseArt.Tray(rest, "Tray At Rest"), HouseKitchen.IslandTop, 0f),
            TrayCarried = Held(HouseArt.Tray(hands, "Tray Carried"), new Vector3(0f, -0.06f, 0.08f), 0f),
            TrayOnTable = Place(HouseArt.Tray(rest, "Tray On Table"), HouseKitchen.DiningTop + new Vector3(-0.3f, 0.012f, 0f), 0f, shown: false),
            LunchBoxAtRest = Place(HouseArt.LunchBox(rest, "Lunch Box At Rest"), new Vector3(HouseKitchen.LunchBoxX, HouseKitchen.CounterTop, HouseKitchen.CounterZ + 0.05f), 0f),
            LunchBoxCarried = Held(HouseArt.LunchBox(hands, "Lunch Box Carried"), new Vector3(0f, -0.12f, 0.06f), 0f),
            BooksPile = Place(HouseArt.Books(rest, "Books Pile", 5), HouseBedrooms.BooksPile, 25f),
            BooksCarried = Held(HouseArt.Books(hands, "Books Carried", 4), new Vector3(0f, -0.1f, 0.06f), 90f),
            BooksOnShelf = Place(HouseArt.Books(rest, "Books On Shelf", 4), HouseBedrooms.ShelfGap, 90f, shown: false),
            PacifierAtRest = Place(HouseArt.Pacifier(rest, "Pacifier At Rest"), HouseLiving.CoffeeTableTop, 30f),
            PacifierCarried = Held(HouseArt.Pacifier(hands, "Pacifier Carried"), new Vector3(0.12f, -0.02f, 0.06f), 0f),
            PotsDirty = Place(HouseArt.Pots(rest, "Pots Dirty", dirty: true), new Vector3(HouseKitchen.PotsX, HouseKitchen.CounterTop, HouseKitchen.CounterZ + 0.05f), 0f),
            PotsClean = Place(HouseArt.Pots(rest, "Pots Clean", dirty: false), new Vector3(HouseKitchen.PotsX, HouseKitchen.CounterTop, HouseKitchen.CounterZ + 0.05f), 0f, shown: false),
        };
        return items;
    }

    private static GameObject Place(GameObject item, Vector3 at, float yaw, bool shown = true)
    {
        // The pose is local to the item's parent, so resting items line up with the furniture only
        // while both groups share the same origin and rotation.
        item.Transform.LocalPosition = at;
        item.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        item.SetActive(shown);
        return item;
    }

    /// <summary>
    /// The offset is read relative to the hand later: HouseItems.AttachCarriedTo reparents without
    /// keeping the world position, so these local values survive the move.
    /// </summary>
    private static GameObject Held(GameObject item, Vector3 offset, float yaw) => Place(item, offset, yaw, shown: false);
}
