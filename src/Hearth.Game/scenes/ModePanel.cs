/*
 * Builds the panel on which the player picks a mode, and registers each mode with the selection
 * screen. Build walks LevelSelectionBuilder.Modes once; for each entry Card draws the card, a
 * modeData record goes into the screen's list, and Bind attaches the press actions. The loop index
 * ties these together: it chooses the picture and is the mode ID handed to the screen, so the
 * order of Modes matters. Bind is public so that other controls can pick a mode in the same way.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The mode panel of the selection screen: a back button, the title and one card per mode.</summary>
internal static class ModePanel
{
    public const string Title = "Choose a Mode";

    private static readonly Vector2 CardSize = new(380f, 520f);
    private const float Gap = 44f;

    public static void Build(GR_LevelSelection screen, Transform root, SelectionMarks chosen)
    {
        var panel = RectTransform.Create("Mode Selection", root);
        panel.FillParent();
        screen.ModeSelection = panel.GameObject;
        var t = panel.Transform;

        var back = SelectionButtons.Back(t);
        back.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        back.OnClick.AddAuthored(screen.BackBtn);
        Theme.Title("Title", t, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 110f), Title, Theme.HeadingSize + 12);

        var modes = LevelSelectionBuilder.Modes;
        // Centres the row on the panel. Four modes would give -(3 * 424) * 0.5 = -636, so the
        // cards stand at -636, -212, 212 and 636.
        var firstX = -((modes.Length - 1) * (CardSize.X + Gap)) * 0.5f;
        // Added before the cards so that it lies behind them; being 28 larger in each direction,
        // it shows as a 14-wide rim around the chosen one.
        var ring = SelectionMarks.Ring("Chosen Mode", t, CardSize + new Vector2(28f), 58f);
        chosen.UseRings(ring, null);
        for (var i = 0; i < modes.Length; i++)
        {
            var card = Card(i, modes[i], t, new Vector2(firstX + (i * (CardSize.X + Gap)), -50f));
            var record = new modeData
            {
                modeName = modes[i].ModeName,
                // The screen unlocks these four whenever it opens, so a lock would only mislead.
                modeLocked = false,
                levelBased = modes[i].LevelBased,
                lockedObject = card.Lock,
                nextSceneName = modes[i].Scene,
            };
            // Records are appended in the same order as the IDs given to Bind, so changing one
            // order without the other would mismatch cards and modes.
            screen._ModeData.Add(record);
            Bind(card.Button, i, modes[i].LevelBased, screen, chosen);
        }
    }

    /// <summary>What every control that picks a mode does: a fresh choice, then the mode.</summary>
    public static void Bind(Button button, int modeID, bool levelBased, GR_LevelSelection screen, SelectionMarks chosen)
    {
        // Clearing has to come first: after MarkMode it would wipe the mark just set.
        button.OnClick.AddAuthored(chosen.Clear);
        if (!levelBased)
        {
            // The ring is placed around this rectangle, so the button must sit on a RectTransform
            // or the cast throws while the panel is built.
            var card = (RectTransform)button.Transform;
            button.OnClick.AddAuthored(() => chosen.MarkMode(card));
        }

        button.OnClick.AddAuthored(screen.playMode, modeID);
        if (levelBased)
        {
            // Level-based modes get no ring here; they call allSelected instead, after playMode
            // has received the same ID.
            button.OnClick.AddAuthored(screen.allSelected, modeID);
        }
    }

    /// <summary>
    /// Draws one card and returns its button together with the lock badge, which the caller stores
    /// in the mode's record.
    /// </summary>
    private static (Button Button, GameObject Lock) Card(int index, LevelSelectionBuilder.ModeCard mode, Transform parent, Vector2 offset)
    {
        var face = Theme.Panel(mode.ModeName, parent, new Vector2(0.5f), offset, CardSize, mode.Tint, 48f);
        face.OutlineWidth = 6f;
        face.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        var t = face.Transform;

        var top = new Vector2(0.5f, 1f);
        var disc = Theme.Shape("Picture Disc", t, top, new Vector2(0f, -48f), new Vector2(230f), Theme.Cream, 115f);
        // The picture is chosen by index and not by name, so reordering the modes also changes
        // which picture each one gets.
        SelectionArt.Mode(index, disc.Transform, new Vector2(0.5f), Vector2.Zero, 150f);
        Theme.Label("Label", t, top, new Vector2(0f, -310f), new Vector2(CardSize.X - 30f, 70f), mode.Label, Theme.ButtonSize + 4, Theme.Ink, bold: true);
        Theme.Label("Caption", t, top, new Vector2(0f, -380f), new Vector2(CardSize.X - 30f, 44f), mode.Caption, Theme.SmallSize, Theme.SoftInk);

        var tag = Theme.Shape("Tag", t, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(200f, 56f), new Color(1f, 1f, 1f, 0.7f), 28f);
        // The tag is fixed text chosen by LevelBased; the levels are not counted.
        Theme.Label("Tag Text", tag.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(190f, 50f), mode.LevelBased ? "10 levels" : "Quick play", Theme.SmallSize - 2, Theme.Ink, bold: true);

        var lockBadge = Theme.Shape("Locked", t, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(84f), Theme.Ink, 42f);
        SelectionArt.Lock(lockBadge.Transform, Vector2.Zero, 52f, Theme.Cream);
        // Starts hidden, but stays reachable through the record's lockedObject.
        lockBadge.GameObject.SetActive(false);
        return (button, lockBadge.GameObject);
    }
}
