using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI;

/// <summary>A test world with a screen of a given size and one root canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        World = new TestWorld();
        Screen.Of(World.World).SetSize(width, height);
        Canvas = NewCanvas("Canvas", 0);
    }

    public TestWorld World { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public Screen Screen => Screen.Of(World.World);

    public Canvas NewCanvas(string name, int sortOrder, Transform? parent = null)
    {
        var canvas = RectTransform.Create(name, parent).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle centred on its anchor point at the parent's centre, moved by <paramref name="position"/>.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size) =>
        Box(name, parent, position, size).GameObject.AddComponent<Image>();

    public static Button NewButton(string name, Transform parent, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Panel(name, parent, position, size).GameObject;
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The screen point (pixels, y down) over the canvas point (<paramref name="canvasX"/>, <paramref name="canvasY"/>) of a 1920×1080 canvas at scale 1.</summary>
    public static Vector2 At(float canvasX, float canvasY) => new(960f + canvasX, 540f - canvasY);

    public void Dispose() => World.Dispose();
}
