/*
 * Runs the tween extension methods of UI components in a bare TestWorld and reads the properties
 * back. The canvas is built by hand, since these tests need no screen size or input.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Engine.Tests.UI;

public class UiTweensTests
{
    [Fact]
    public void Ui_properties_tween_to_their_end_and_fill_is_clamped()
    {
        using var t = new TestWorld();
        var canvas = new GameObject("canvas", new RectTransform()).AddComponent<Canvas>();
        var go = RectTransform.Create("panel", canvas.Transform);
        var image = go.GameObject.AddComponent<Image>();
        var group = go.GameObject.AddComponent<CanvasGroup>();
        image.FillAmount = 0f;

        go.TweenAnchorPos(new Vector2(100f, -50f), 1f).SetEase(Ease.Linear);
        // The target 3 lies beyond a full image, so the end value read below is 1.
        image.TweenFill(3f, 1f);
        image.TweenColor(Color.Red, 1f);
        group.TweenAlpha(0.25f, 1f);
        // A little longer than the one-second tweens, so they have finished before the exact
        // comparisons.
        t.RunSeconds(1.1f, 0.05f);

        Assert.Equal(new Vector2(100f, -50f), go.AnchoredPosition);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void Destroying_the_target_kills_its_ui_tween()
    {
        using var t = new TestWorld();
        var canvas = new GameObject("canvas", new RectTransform()).AddComponent<Canvas>();
        var image = RectTransform.Create("img", canvas.Transform).GameObject.AddComponent<Image>();
        var tween = image.TweenAlpha(0f, 1f);
        t.Step();
        EngineObject.Destroy(image.GameObject);
        // The check comes two frames after Destroy, so the test does not demand that the tween
        // dies within the Destroy call itself.
        t.RunFrames(2);
        Assert.False(tween.IsActive);
    }
}
