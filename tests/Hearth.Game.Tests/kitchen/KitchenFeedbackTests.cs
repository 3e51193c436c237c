/*
 * Drags the oil twice, first to a wrong place and then to the stove, and checks what the player
 * sees each time: lift, target glow, return home, steam. Counting tells the two drops apart,
 * staying at 0 after the miss and reaching 1 after the pour.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class KitchenFeedbackTests
{
    [Fact]
    public void A_held_item_lifts_and_its_target_glows_a_wrong_drop_slides_it_home_and_a_good_one_pours_it()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);
        f.World.Step();
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        f.ChoosePlate();
        f.World.Click(f.Controller.AllScrollButton[0]);
        f.World.RunSeconds(0.5f);
        var oil = f.Kitchen.Items["Oil"];
        var glow = f.Kitchen.Root.Transform.Find("Stove Glow")!.GameObject;
        var home = ((RectTransform)oil.Transform).AnchoredPosition;
        var start = TestPointer.ScreenCenterOf(oil);

        f.World.PointerDown(start);
        f.World.MoveTo(start + new Vector2(200f, -20f));
        // The finger ends 400 px right of the press and 40 px above it, which is not on the stove.
        f.World.MoveTo(start + new Vector2(400f, -40f));
        Assert.Equal(KitchenDragFeedback.Lift, oil.Transform.LocalScale.X, 3);
        Assert.True(glow.ActiveSelf);
        f.World.PointerUp();
        Assert.False(glow.ActiveSelf);
        Assert.Equal(1f, oil.Transform.LocalScale.X);
        f.World.RunSeconds(MyDragingScript.ReturnSeconds + 0.1f);
        Assert.True(Vector2.Distance(home, ((RectTransform)oil.Transform).AnchoredPosition) < 0.5f, "a wrong drop slides home");
        Assert.Equal(0, f.Controller.Counting);

        f.World.Drag(oil, TestPointer.ScreenCenterOf(f.Kitchen.Stove), steps: 12);
        // A good drop turns the drag component off at once, while the step count and the steam are
        // checked after 2 s.
        Assert.False(oil.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(glow.ActiveSelf);
        f.World.RunSeconds(2f);
        Assert.Equal(1, f.Controller.Counting);
        Assert.True(f.Kitchen.Steam.IsPlaying);
    }
}
