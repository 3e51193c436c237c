/*
 * Covers the click behaviour of Toggle and the pressed look of a Button. Simulated clicks and
 * presses go through the fixture's world, and the tests then read the state, the reported events,
 * the tint and the scale. A small extension method gives the tests typed access to a control's
 * rectangle.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI.Controls;

public class ToggleAndTransitionTests
{
    [Fact]
    public void A_click_flips_a_toggle_and_reports_the_new_state()
    {
        using var ui = new UiFixture();
        var box = UiFixture.Panel("Music", ui.Root, Vector2.Zero, new Vector2(80, 80));
        // The check mark lies over the middle of the box, so once it is shown it is hit first and
        // the click has to rise to the Toggle on its parent.
        var check = UiFixture.Panel("Check", box.Transform, Vector2.Zero, new Vector2(60, 60));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);

        ui.World.Click(box.GameObject);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.World.Click(box.GameObject);
        // Turns the toggle on without an event, so the final click, made while it is not
        // interactable, would show up as a change to false.
        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        ui.World.Click(box.GameObject);

        Assert.Equal([true, false], reported);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void A_pressed_button_scales_and_tints_until_released()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton("Play", ui.Root, Vector2.Zero, new Vector2(300, 120), () => { });
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        button.PressedScale = 0.9f;
        var image = button.TargetGraphic!;

        ui.World.PointerDown(TestPointer.ScreenCenterOf(button.GameObject));
        // Only x and y shrink, z keeps 1. The 300-unit width becomes 270 on screen.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), button.Transform.LocalScale);
        Assert.Equal(button.Colors.Pressed, image.TintColor);
        Assert.Equal(270f, button.RectTransform().GetScreenRect().Width, 0.01f);
        ui.World.PointerUp();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The pointer still rests on the button after the release, so the tint goes to Highlighted
        // and not to the normal colour.
        Assert.Equal(button.Colors.Highlighted, image.TintColor);

        // A scale set while pressed (a tween, say) is left alone on release.
        ui.World.PointerDown(TestPointer.ScreenCenterOf(button.GameObject));
        button.Transform.LocalScale = new Vector3(1.2f);
        ui.World.PointerUp();
        Assert.Equal(new Vector3(1.2f), button.Transform.LocalScale);
    }
}

internal static class SelectableTestExtensions
{
    /// <summary>
    /// The cast throws InvalidCastException for a control whose transform is a plain Transform.
    /// </summary>
    public static RectTransform RectTransform(this Selectable selectable) => (RectTransform)selectable.Transform;
}
