/*
 * Builds the level panel, leaves it hidden and hands the panel, the card and the tab bars to the
 * GR_LevelSelection screen. Build sizes the card from the level count and calls LevelButton for
 * each number, which adds a lock cover or, for the numbers in VideoLevels, calls VideoOverlay for
 * a cover with its own button. Tabs makes one tab per level-based mode. One SelectionMarks is
 * shared throughout: back clears it, the tabs are bound with it and each level button reports its
 * press to it.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The level panel: tabs for the level-based modes, and one card of ten level buttons that serve
/// whichever mode is open. Each button's first child is its number, its second the lock picture,
/// or the video overlay on the buttons that can be opened by a video.
/// </summary>
internal static class LevelPanel
{
    public const string Title = "Choose a Level";
    public const string Hint = "Finish a level to open the next one, or watch a video to open one early.";

    /// <summary>
    /// A button and a gap make a pitch of 216, the step between neighbours in the grid.
    /// </summary>
    private const float ButtonSide = 180f;
    private const float Gap = 36f;
    private const int PerRow = 5;

    /// <summary>
    /// Five colours for five buttons a row, so each column keeps one colour: levels 1 and 6 are
    /// both pink.
    /// </summary>
    private static readonly Color[] Faces = [Theme.Pink, Theme.Butter, Theme.Mint, Theme.Sky, Theme.Lavender];

    public static void Build(GR_LevelSelection screen, Transform root, SelectionMarks chosen)
    {
        var panel = RectTransform.Create("Level Selection", root);
        panel.FillParent();
        screen.LevelSelection = panel.GameObject;
        var t = panel.Transform;

        var back = SelectionButtons.Back(t);
        back.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        // Registered ahead of screen.init, so the old choice is cleared before the screen sets
        // itself up again.
        back.OnClick.AddAuthored(chosen.Clear);
        back.OnClick.AddAuthored(screen.init);
        Theme.Title("Title", t, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 110f), Title, Theme.HeadingSize + 12);
        Tabs(screen, t, chosen);

        // Rounds up, so a part-filled row still gets its space: 10 levels give (10 + 4) / 5 = 2
        // rows, 11 would give 3.
        var rows = (LevelSelectionBuilder.LevelCount + PerRow - 1) / PerRow;
        // Buttons, the gaps between them and a margin: 900 + 144 + 120 = 1164 wide, 360 + 36 + 100
        // = 496 high.
        var cardSize = new Vector2((PerRow * ButtonSide) + ((PerRow - 1) * Gap) + 120f, (rows * ButtonSide) + ((rows - 1) * Gap) + 100f);
        var card = Theme.Panel("Levels", t, new Vector2(0.5f, 1f), new Vector2(0f, -400f), cardSize, Theme.Cream, 56f);
        card.RaycastTarget = false;
        screen.LevelsPanel = card.GameObject;

        for (var i = 0; i < LevelSelectionBuilder.LevelCount; i++)
        {
            var row = i / PerRow;
            var column = i % PerRow;
            // Offsets count from the card's centre. Columns land at x -432, -216, 0, 216 and 432;
            // row 0 lands at y 108 and row 1 at -108, so level 1 is at the top left.
            var offset = new Vector2((column - ((PerRow - 1) * 0.5f)) * (ButtonSide + Gap), ((rows - 1) * 0.5f - row) * (ButtonSide + Gap));
            LevelButton(i + 1, card.Transform, offset, chosen);
        }

        // Below the card and clear of the bottom banner.
        Theme.Label("Hint", t, new Vector2(0.5f, 1f), new Vector2(0f, -400f - cardSize.Y - 24f), new Vector2(1060f, 44f), Hint, Theme.SmallSize, Theme.SoftInk);

        // One ring serves all the level buttons. At 206 wide it stands 13 out from a button on
        // each side.
        chosen.UseRings(null, SelectionMarks.Ring("Chosen Level", card.Transform, new Vector2(ButtonSide + 26f), 52f));
        panel.GameObject.SetActive(false);
    }

    private static void Tabs(GR_LevelSelection screen, Transform parent, SelectionMarks chosen)
    {
        var modes = LevelSelectionBuilder.Modes;
        var tabSize = new Vector2(340f, 86f);
        // Counted first, because the place of the leftmost tab depends on the total.
        var levelBased = 0;
        for (var i = 0; i < modes.Length; i++)
        {
            levelBased += modes[i].LevelBased ? 1 : 0;
        }

        // Centres the row: two tabs of 340 with 30 between them have a pitch of 370, so they go to
        // x -185 and 185. A single tab would sit at 0.
        var x = -((levelBased - 1) * (tabSize.X + 30f)) * 0.5f;
        for (var i = 0; i < modes.Length; i++)
        {
            if (!modes[i].LevelBased)
            {
                continue;
            }

            var tab = ThemeButtons.Add(modes[i].ModeName + " Tab", parent, new Vector2(0.5f, 1f), new Vector2(x, -272f), tabSize, modes[i].Tint, modes[i].Label);
            var bar = Theme.Shape("Selected", tab.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(180f, 12f), Theme.Violet, 6f);
            // Skipped modes add no bar, so a bar's place in levelBar is its tab order. That equals
            // the mode index only while the level-based modes come first in Modes, as they do now;
            // Bind gets the mode index itself.
            screen.levelBar.Add(bar);
            ModePanel.Bind(tab, i, levelBased: true, screen, chosen);
            x += tabSize.X + 30f;
        }
    }

    private static void LevelButton(int number, Transform parent, Vector2 offset, SelectionMarks chosen)
    {
        var name = number.ToString(CultureInfo.InvariantCulture);
        var face = Theme.Panel(name, parent, new Vector2(0.5f), offset, new Vector2(ButtonSide), Faces[(number - 1) % Faces.Length], 44f);
        face.OutlineWidth = 5f;
        face.OutlineColor = new Color(1f, 1f, 1f, 0.85f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        var rect = face.RectTransform;
        button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        // Passes this button's own rectangle, captured per call, so the shared ring can be matched
        // to the button pressed.
        button.OnClick.AddAuthored(() => chosen.MarkLevel(rect));

        // Goes in before either cover, which keeps the number ahead of it in the child order.
        var number0 = Theme.Place("Number", face.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(ButtonSide));
        Theme.Label("Label", number0.Transform, new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(ButtonSide, 110f), name, 88, Theme.Ink, bold: true);

        // IndexOf gives -1 for a number not in the list, so 4 and 8 take the video branch and the
        // rest get the lock.
        if (Array.IndexOf(LevelSelectionBuilder.VideoLevels, number) >= 0)
        {
            VideoOverlay(number, name, button, face.Transform);
        }
        else
        {
            var cover = Cover("LOCKED", face.Transform, Theme.Track);
            // The lock takes no presses itself, so they reach the button beneath. It does hide the
            // big number, hence the small one repeated on it.
            cover.RaycastTarget = false;
            SelectionArt.Lock(cover.Transform, new Vector2(0f, 14f), 80f, Theme.SoftInk);
            Theme.Label("Level", cover.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(ButtonSide, 40f), name, Theme.SmallSize, Theme.SoftInk, bold: true);
        }
    }

    /// <summary>
    /// Unlike the lock, this cover stays a press target with its own Button, so a press lands here
    /// and not on the level button it hides.
    /// </summary>
    private static void VideoOverlay(int number, string name, Button level, Transform parent)
    {
        var cover = Cover("AD", parent, Theme.Violet);
        var overlay = cover.GameObject.AddComponent<Button>();
        overlay.TargetGraphic = cover;
        overlay.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        overlay.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        Theme.Label("Level", cover.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(ButtonSide, 40f), name, Theme.SmallSize, Theme.Cream, bold: true);
        // A cream disc with the play mark cut in the cover's violet: the video icon drawn in cream
        // on cream read as a blank white card.
        var badge = Theme.Shape("Play Badge", cover.Transform, new Vector2(0.5f), new Vector2(0f, 2f), new Vector2(76f), Theme.Cream, 38f);
        Icons.Add(IconKind.Play, badge.Transform, new Vector2(0.5f), new Vector2(5f, 0f), 40f, Theme.Violet);
        Theme.Label("Watch", cover.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(ButtonSide - 20f, 40f), "Watch", Theme.SmallSize, Theme.Cream, bold: true);

        var video = cover.GameObject.AddComponent<videoLevel>();
        video.levelNumber = number;
        // The career's index adds nothing, so level 4 gets ID 4; the same level in mode 1 would
        // get 1 * 10 + 4 = 14.
        video.ID = LevelSelectionBuilder.VideoUnlockId(GameModes.Career, number);
        video.btn = level;
    }

    /// <summary>
    /// Fills the button, and repeats the face's corner radius and outline so that the edges match;
    /// change them together.
    /// </summary>
    private static Image Cover(string name, Transform parent, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 44f;
        image.OutlineWidth = 5f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.85f);
        return image;
    }
}
