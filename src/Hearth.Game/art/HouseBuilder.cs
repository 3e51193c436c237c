using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// Builds the one-storey house in the current world: hallway with the front door, living room,
/// kitchen, bathroom, nursery, the mother's bedroom and the child's room, with furniture, doors,
/// the chore items and the garden. The house spans x −10..10 and z −8..8 metres (the front
/// door faces −x), floors at y = 0.
/// </summary>
public static class HouseBuilder
{
    /// <summary>
    /// Builds the house under <paramref name="parent"/> (which should stay at the world origin),
    /// builds the navigation mesh of its floor plan and makes it the world's mesh
    /// (<see cref="NavigationWorld.Mesh"/>). Call it from a scene builder.
    /// </summary>
    public static House Build(Transform? parent = null)
    {
        var site = new HouseSite(parent);
        HouseShell.Build(site);
        HouseDoors.Build(site);
        HouseLiving.Build(site);
        HouseKitchen.Build(site);
        HouseBedrooms.Build(site);
        HouseGarden.Build(site);
        var items = HouseItemSet.Build(site);
        ArtKit.MarkStatic(site.Shell);
        ArtKit.MarkStatic(site.Furniture);
        ArtKit.MarkStatic(site.Garden);

        var mesh = NavMesh.Build(site.Plan);
        NavigationWorld.Of(World.Current).Mesh = mesh;
        return new House(site.Root.GameObject, site.Plan, mesh, new HouseAnchors(site.Anchors), items, site.DoorList, site.Rooms);
    }
}
