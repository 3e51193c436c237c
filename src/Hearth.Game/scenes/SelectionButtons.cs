/*
 * Places the selection screen's two navigation buttons in opposite corners, both through Arrow,
 * which shifts the word right and sets a chevron before it. Back also answers the back key.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The selection screen's back and start buttons: a themed pill with a chevron before the word.</summary>
internal static class SelectionButtons
{
    public static Button Back(Transform parent) =>
        BackKey.Answers(Arrow("Back", parent, new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(250f, 96f), Theme.Sky, "Back", pointsRight: false));

    public static Button Start(Transform parent) =>
        Arrow("Btn", parent, new Vector2(1f, 0f), new Vector2(-50f, 50f), new Vector2(330f, 110f), Theme.Mint, "Start", pointsRight: true);

    private static Button Arrow(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string word, bool pointsRight)
    {
        var button = ThemeButtons.Add(name, parent, anchor, offset, size, color, word);
        // The chevron scales with the button's height: 110 gives a side of 46.2, and 96 gives
        // 40.3.
        var side = size.Y * 0.42f;
        if (button.Transform.Find("Label") is Hearth.Engine.UI.RectTransform label)
        {
            label.AnchoredPosition = new Vector2(side * 0.6f, 0f);
        }

        // Estimates the word's width at 0.55 of the font size per letter. The chevron's centre
        // then lies 0.9 of a side left of the word's estimated start: for "Start", 27.7 - half the
        // width - 41.6.
        var wordWidth = word.Length * Theme.ButtonSize * 0.55f;
        SelectionArt.Chevron(button.Transform, new Vector2(0.5f), new Vector2((side * 0.6f) - (wordWidth * 0.5f) - (side * 0.9f), 0f), side, Theme.Ink, pointsRight);
        return button;
    }
}
