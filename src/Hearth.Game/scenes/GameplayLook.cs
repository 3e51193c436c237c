using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The pieces the gameplay screens are made of: modal layers, cards, round buttons, reward lines and small drawn marks.</summary>
internal static class GameplayLook
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A full-screen layer with a dim that swallows pointer hits, so the game under it cannot be pressed.</summary>
    public static GameObject Modal(string name, Transform parent)
    {
        var layer = RectTransform.Create(name, parent);
        layer.FillParent();
        Theme.Blocker("Dim", layer);
        return layer.GameObject;
    }

    /// <summary>A cream card with a white rim.</summary>
    public static Transform Card(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var card = Theme.Panel(name, parent, anchor, offset, size, color ?? Theme.Cream, 56f);
        card.OutlineWidth = 6f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.9f);
        return card.Transform;
    }

    /// <summary>A heading at the top of a card.</summary>
    public static Text Heading(Transform card, float width, string value, float fromTop = -44f) =>
        Theme.Title("Title", card, Top, new Vector2(0f, fromTop), new Vector2(width - 240f, 100f), value, 76);

    /// <summary>Soft body text that wraps inside its box.</summary>
    public static Text Body(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string value, int fontSize = Theme.BodySize)
    {
        var text = Theme.Label(name, parent, anchor, offset, size, value, fontSize, Theme.SoftInk);
        text.Wrap = true;
        return text;
    }

    /// <summary>A round button without a word; the caller draws its mark inside.</summary>
    public static Button Round(string name, Transform parent, Vector2 anchor, Vector2 offset, float side, Color color)
    {
        var face = Theme.Panel(name, parent, anchor, offset, new Vector2(side), color, side * 0.5f);
        face.OutlineWidth = 4f;
        face.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        return button;
    }

    /// <summary>A themed button whose play mark points forward, the way the next step lies.</summary>
    public static Button Forward(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string word) =>
        ThemeButtons.Add(name, parent, anchor, offset, size, color, word, IconKind.Play);

    /// <summary>Two upright bars.</summary>
    public static void PauseMark(Transform parent, float side)
    {
        var bar = new Vector2(side * 0.16f, side * 0.48f);
        Theme.Shape("Bar", parent, Centre, new Vector2(-side * 0.13f, 0f), bar, Theme.Ink, bar.X * 0.5f);
        Theme.Shape("Bar", parent, Centre, new Vector2(side * 0.13f, 0f), bar, Theme.Ink, bar.X * 0.5f);
    }

    /// <summary>A round clock face with two hands.</summary>
    public static void ClockMark(Transform parent, Vector2 anchor, Vector2 offset, float side)
    {
        var face = Theme.Shape("Clock", parent, anchor, offset, new Vector2(side), Theme.Ink, side).Transform;
        Theme.Shape("Dial", face, Centre, Vector2.Zero, new Vector2(side * 0.74f), Theme.Cream, side);
        Theme.Shape("Hour", face, Centre, new Vector2(0f, side * 0.1f), new Vector2(side * 0.1f, side * 0.26f), Theme.Ink, side * 0.05f);
        Theme.Shape("Minute", face, Centre, new Vector2(side * 0.1f, 0f), new Vector2(side * 0.26f, side * 0.1f), Theme.Ink, side * 0.05f);
    }

    /// <summary>A pill line of a reward: icon, amount and word; returns the pill and its amount text.</summary>
    public static (GameObject Line, Text Amount) RewardLine(string name, Transform parent, Vector2 offset, IconKind icon, Color tint, string word)
    {
        var size = new Vector2(560f, 104f);
        var pill = Theme.Panel(name, parent, Centre, offset, size, Theme.CreamDeep, size.Y * 0.5f);
        pill.OutlineWidth = 4f;
        pill.OutlineColor = tint;
        pill.RaycastTarget = false;
        var badge = Theme.Shape("Badge", pill.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(76f), tint, 38f);
        Icons.Add(icon, badge.Transform, Centre, Vector2.Zero, 48f, Theme.Ink);
        var amount = Theme.Label("Amount", pill.Transform, new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(220f, size.Y), "0", 52, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        Theme.Label("Word", pill.Transform, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(200f, size.Y), word, Theme.BodySize, Theme.SoftInk, TextAlignment.MiddleRight);
        return (pill.GameObject, amount);
    }
}
