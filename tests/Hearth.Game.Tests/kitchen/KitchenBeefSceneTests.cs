/*
 * Checks the beef kitchen as a level opens it: which kitchen is alive, which shelf step is on, and
 * whether the items keep clear of the shelf and the objective strip. Both tests use level index 1,
 * the first beef level, and step one frame before looking at the scene. Rect, Overlap and Find
 * turn scene objects into screen rectangles for the layout test.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.kitchen;

public class KitchenBeefSceneTests
{
    [Fact]
    public void A_beef_level_opens_its_own_kitchen_with_the_first_step_alone_on()
    {
        using var f = new ClassicFixture(level: 1, storedCount: 2);
        f.World.Step();
        var kitchen = f.Scene.BeefKitchen;
        Assert.True(kitchen.Root.ActiveInHierarchy);
        Assert.Same(kitchen.Controller, BeafgamePlay.Live);
        // The burger kitchens share this scene, so a beef level must leave none of them alive and
        // no live burger controller.
        Assert.Null(BurgerSceneController.Live);
        Assert.Equal(1, f.Scene.BeefKitchens.Count(k => k.Root.IsAlive()));
        Assert.DoesNotContain(f.Scene.Kitchens, k => k.Root.IsAlive());
        var c = kitchen.Controller;
        Assert.Equal(8, c.AllScrollButton.Count);
        // Only index 0 may have its button enabled and its hint hand showing; the other seven
        // steps wait their turn.
        for (var i = 0; i < c.AllScrollButton.Count; i++)
        {
            Assert.Equal(i == 0, c.AllScrollButton[i].GetComponent<Button>()!.Enabled);
            Assert.Equal(i == 0, c.Allhand[i].ActiveSelf);
        }

        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void Every_beef_item_at_its_place_stays_clear_of_the_shelf_and_of_the_levels_bar()
    {
        using var f = new ClassicFixture(level: 1, storedCount: 2);
        f.World.Step();
        var kitchen = f.Scene.BeefKitchen;
        var shelf = Rect(kitchen.Shelf);
        var strip = Rect(Find(f.Scene.Ui.Hud.GameObject, "Objective Strip"));
        foreach (var (name, item) in kitchen.Items)
        {
            // Items are measured as the player sees them at their step, so each is switched on and
            // put at full size first.
            item.SetActive(true);
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            foreach (var rect in item.GetComponentsInChildren<RectTransform>())
            {
                var r = rect.GetScreenRect();
                Assert.False(Overlap(r, shelf), $"{name} ({rect.Name}) overlaps the shelf");
                Assert.False(Overlap(r, strip), $"{name} ({rect.Name}) overlaps the objective strip");
            }
        }
    }

    private static Rect Rect(GameObject go) => ((RectTransform)go.Transform).GetScreenRect();

    /// <summary>
    /// Touching edges are allowed, since the comparisons are strict; a shared border is not an
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Looks through inactive objects too and throws when nothing has the name, so a missing object
    /// is not mistaken for a clear layout.
    /// </summary>
    private static GameObject Find(GameObject root, string name)
    {
        foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (rect.Name == name)
            {
                return rect.GameObject;
            }
        }

        throw new InvalidOperationException(name);
    }
}
