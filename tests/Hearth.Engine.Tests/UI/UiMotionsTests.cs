/*
 * Plays UiMotions on elements of a UiFixture canvas: two tests go through a TweenPlayer, the last
 * calls the motion itself. A motion is a function from a target object and a duration to a tween,
 * so it meets its target only when that function runs. The runs last longer than the tweens, so
 * end values can be compared directly.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class UiMotionsTests
{
    [Fact]
    public void Authored_moves_by_id_play_on_ui_elements_from_where_the_element_is_when_first_started()
    {
        using var f = new UiFixture();
        var rect = UiFixture.Box("Chicken", f.Root, new Vector2(-400f, 0f), new Vector2(100f));
        var player = rect.GameObject.AddComponent<TweenPlayer>();
        player.Add(new AuthoredTween("ChickenMoveToPan", UiMotions.AnchorTo(new Vector2(200f, 100f)), 0.5f) { Autoplay = false, Ease = Ease.Linear });
        f.World.RunSeconds(0.3f);
        // Autoplay is off, so 0.3 seconds pass without moving the element.
        Assert.Equal(new Vector2(-400f, 0f), rect.AnchoredPosition);

        // Moved after Add but before the first start: halfway from here to (200, 100) is (100,
        // -100), while a start point taken at Add would give (-100, 50).
        rect.AnchoredPosition = new Vector2(0f, -300f);
        player.Restart("ChickenMoveToPan");
        f.World.RunSeconds(0.25f);
        var half = rect.AnchoredPosition;
        Assert.InRange(half.X, 90f, 110f);
        Assert.InRange(half.Y, -110f, -90f);
        f.World.RunSeconds(0.3f);
        Assert.Equal(new Vector2(200f, 100f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_fade_uses_the_elements_input_group_when_it_has_one_and_else_its_graphic()
    {
        using var f = new UiFixture();
        var grouped = UiFixture.Panel("Bowl", f.Root, Vector2.Zero, new Vector2(100f));
        var group = grouped.GameObject.AddComponent<CanvasGroup>();
        var plain = UiFixture.Panel("Leaf", f.Root, Vector2.Zero, new Vector2(100f));
        var bar = UiFixture.Panel("Salt", f.Root, Vector2.Zero, new Vector2(100f));
        bar.Type = ImageType.Filled;
        // Starts empty, so reaching 1 must come from the motion, which also has to cut 1.5 down to
        // 1.
        bar.FillAmount = 0f;
        foreach (var (go, motion) in new (GameObject, Func<GameObject, float, Tween>)[]
        {
            (grouped.GameObject, UiMotions.FadeTo(0.25f)),
            (plain.GameObject, UiMotions.FadeTo(0f)),
            (bar.GameObject, UiMotions.FillTo(1.5f)),
        })
        {
            go.AddComponent<TweenPlayer>().Add(new AuthoredTween("Go", motion, 0.2f));
        }

        f.World.RunSeconds(0.3f);
        Assert.Equal(0.25f, group.Alpha, 3);
        // The group took the fade, so the panel's own alpha is untouched.
        Assert.Equal(1f, grouped.Color.A);
        Assert.Equal(0f, plain.Color.A, 3);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void A_motion_that_needs_a_missing_part_says_which_element_lacks_it()
    {
        using var f = new UiFixture();
        var bare = UiFixture.Box("Bare", f.Root, Vector2.Zero, new Vector2(10f));
        var error = Assert.Throws<InvalidOperationException>(() => UiMotions.FillTo(1f)(bare.GameObject, 1f));
        Assert.Contains("Bare", error.Message);
    }
}
