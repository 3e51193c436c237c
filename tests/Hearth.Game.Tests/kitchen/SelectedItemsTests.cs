/*
 * Checks a panel that reveals its buttons one by one each time it is shown and enlarges the item
 * that was chosen last. Panel builds the object tree and activates it, Shown counts the visible
 * buttons, and the tests move the TestWorld clock and read the panel's fields and the button
 * scales. The clock only moves when a test runs it, so each expected count follows from the
 * seconds run since the panel was last activated.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class SelectedItemsTests
{
    private static (SelectedItems Panel, List<(Image Own, Image Child)> Buttons) Panel(TestWorld world, int count)
    {
        var canvas = Theme.Canvas("Choice");
        var root = RectTransform.Create("Panel", canvas.Transform);
        // The panel stays inactive until its list is filled, so it is first enabled with all its
        // buttons in AllNuttons.
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<SelectedItems>();
        var buttons = new List<(Image, Image)>();
        for (var i = 0; i < count; i++)
        {
            var button = RectTransform.Create("Bun " + i, root);
            var icon = RectTransform.Create("Icon", button);
            buttons.Add((button.GameObject.AddComponent<Image>(), icon.GameObject.AddComponent<Image>()));
            panel.AllNuttons.Add(button.GameObject);
        }

        root.GameObject.SetActive(true);
        // A step of zero length lets the panel start up without using any of the first 0.04
        // seconds.
        world.Step(0f);
        return (panel, buttons);
    }

    /// <summary>
    /// Counts by the button's own image, and fails if the icon inside it is not in the same state,
    /// so a half-shown button cannot be counted.
    /// </summary>
    private static int Shown(List<(Image Own, Image Child)> buttons)
    {
        var shown = 0;
        foreach (var (own, child) in buttons)
        {
            Assert.Equal(own.Enabled, child.Enabled);
            shown += own.Enabled ? 1 : 0;
        }

        return shown;
    }

    [Fact]
    public void Buttons_appear_one_every_0_04_seconds_and_start_over_hidden_when_the_panel_shows_again()
    {
        using var world = new TestWorld { FrameTime = 0.01f };
        var (panel, buttons) = Panel(world, 3);
        Assert.Equal(0, Shown(buttons));
        // The times fall between reveals: 0.055 lies between 0.04 and 0.08, so one button shows;
        // after the restart, 0.095 lies between 0.08 and 0.12, so two do.
        world.RunSeconds(0.055f);
        Assert.Equal(1, Shown(buttons));

        panel.GameObject.SetActive(false);
        world.RunSeconds(0.2f);
        Assert.Equal(1, Shown(buttons));
        panel.GameObject.SetActive(true);
        // No frame runs between activating the panel and this check, so the hiding must happen
        // during activation itself.
        Assert.Equal(0, Shown(buttons));
        Assert.Equal(-1, panel.counter);
        world.RunSeconds(0.095f);
        Assert.Equal(2, Shown(buttons));
        world.RunSeconds(0.1f);
        Assert.Equal(3, Shown(buttons));
        Assert.False(panel.onetime);
    }

    [Fact]
    public void A_panel_without_buttons_ends_its_reveal_at_the_first_step()
    {
        using var world = new TestWorld();
        var (panel, _) = Panel(world, 0);
        world.RunSeconds(0.1f);
        Assert.False(panel.onetime);
        // The counter stands at -1 when the panel is shown; with nothing to reveal it reaches 0
        // and stays there.
        Assert.Equal(0, panel.counter);
    }

    [Fact]
    public void The_chosen_item_grows_the_previous_shrinks_back_and_one_chosen_twice_settles_near_1_05()
    {
        using var world = new TestWorld();
        var (panel, buttons) = Panel(world, 2);
        var first = buttons[0].Own.GameObject;
        var second = buttons[1].Own.GameObject;
        panel.Item_ButtonClicked(first);
        world.RunSeconds(0.3f);
        var grown = first.Transform.LocalScale.X;
        Assert.InRange(grown, 1.01f, 1.1f);

        panel.Item_ButtonClicked(second);
        world.RunSeconds(3f);
        Assert.Equal(1f, first.Transform.LocalScale.X, 2);
        Assert.Equal(1.1f, second.Transform.LocalScale.X, 2);

        // Choosing the same item again makes it both the previous and the selected one, so it is
        // pulled towards 1 and 1.1 at once and rests near the middle, (1 + 1.1) / 2 = 1.05.
        panel.Item_ButtonClicked(second);
        world.RunSeconds(3f);
        Assert.Same(panel.prevItem, panel.selectedItem);
        Assert.InRange(second.Transform.LocalScale.X, 1.04f, 1.06f);
        Assert.Equal(new Vector3(second.Transform.LocalScale.X), second.Transform.LocalScale);
    }
}
