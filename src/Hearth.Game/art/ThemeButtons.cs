using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The large pastel buttons: a rounded pill with a shadow, a bold word and an optional icon before it.</summary>
public static class ThemeButtons
{
    /// <summary>A button of <paramref name="color"/> labelled <paramref name="word"/>; listeners are added by the caller.</summary>
    public static Button Add(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string word, IconKind icon = IconKind.None)
    {
        var face = Theme.Panel(name, parent, anchor, offset, size, color, size.Y * 0.5f);
        face.OutlineWidth = 4f;
        face.OutlineColor = new Color(1f, 1f, 1f, 0.7f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;

        var iconSide = size.Y * 0.5f;
        var hasIcon = icon != IconKind.None;
        var shift = hasIcon ? iconSide * 0.6f : 0f;
        Theme.Label("Label", face.Transform, new Vector2(0.5f), new Vector2(shift, 0f), new Vector2(size.X - (shift * 2f) - 24f, size.Y), word, Theme.ButtonSize, Theme.Ink, bold: true);
        if (hasIcon)
        {
            var wordWidth = MathF.Min(size.X * 0.6f, word.Length * Theme.ButtonSize * 0.55f);
            Icons.Add(icon, face.Transform, new Vector2(0.5f), new Vector2(shift - (wordWidth * 0.5f) - (iconSide * 0.9f), 0f), iconSide, Theme.Ink);
        }

        return button;
    }
}
