using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

/// <summary>A 1920 × 1080 screen with one canvas at scale 1, for kitchen items dragged by a simulated finger.</summary>
internal sealed class KitchenRig : IDisposable
{
    public KitchenRig()
    {
        World = new TestWorld();
        Canvas = Theme.Canvas("Kitchen");
    }

    public TestWorld World { get; }

    public Canvas Canvas { get; }

    /// <summary>The screen point (pixels, y down) over canvas point (x, y) measured from the canvas centre.</summary>
    public static Vector2 At(float x, float y) => new(960f + x, 540f - y);

    /// <summary>A 100 × 100 item at (x, y) from the canvas centre, with a picture, an input group and the drag component set by <paramref name="set"/>.</summary>
    public MyDragingScript Item(string name, float x, float y, Action<MyDragingScript>? set = null, string tag = Tags.Untagged)
    {
        var rect = RectTransform.Create(name, Canvas.Transform);
        rect.SizeDelta = new Vector2(100f);
        rect.AnchoredPosition = new Vector2(x, y);
        var go = rect.GameObject;
        go.Tag = tag;
        go.AddComponent<Image>();
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<MyDragingScript>();
        drag.canvas = Canvas;
        drag.ClampType = Clamping.NonClamp;
        set?.Invoke(drag);
        return drag;
    }

    public static GameObject HandOf(MyDragingScript drag)
    {
        var hand = new GameObject("Hand");
        drag.Hand = hand;
        return hand;
    }

    /// <summary>Presses on the item's centre and moves by (dx, dy) canvas units in <paramref name="steps"/> frames, without letting go.</summary>
    public void Hold(MyDragingScript drag, float dx, float dy, int steps = 10)
    {
        var from = TestPointer.ScreenCenterOf(drag.GameObject);
        World.PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            World.MoveTo(from + (new Vector2(dx, -dy) * (i / (float)steps)));
        }
    }

    public void Dispose() => World.Dispose();
}
