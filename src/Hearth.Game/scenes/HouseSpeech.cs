/*
 * Builds one hidden speech overlay that several cutscenes write into. Build lays out the canvas,
 * card, speaker tag, line area and skip button, then hands them to the private constructor, so an
 * instance can only come from Build. Line is then called once per beat, and each call adds another
 * hidden label to the shared Lines area. Showing Panel brings up the frame alone; the object Line
 * returns has to be shown as well for its words to appear.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The speech panel the house's cutscenes share, low in the middle of the screen, with the speaker's name and a "Skip" button.</summary>
public sealed class HouseSpeech
{
    public const int SortOrder = 15;
    public const float TypeDelay = 0.03f;
    public const string SkipWord = "Skip";

    private static readonly Vector2 PanelSize = new(1080f, 200f);

    private HouseSpeech(GameObject panel, Text speaker, Transform lines, Button skip)
    {
        Panel = panel;
        Speaker = speaker;
        Lines = lines;
        SkipButton = skip;
    }

    public GameObject Panel { get; }

    public Text Speaker { get; }

    public Transform Lines { get; }

    public Button SkipButton { get; }

    public static HouseSpeech Build()
    {
        var canvas = Theme.Canvas("Cutscene Speech", SortOrder);
        var root = RectTransform.Create("Speech", canvas.Transform);
        root.FillParent();
        var bottom = new Vector2(0.5f, 0f);
        var card = Theme.Panel("Speech Panel", root, bottom, new Vector2(0f, 250f), PanelSize, Theme.Cream, 48f);
        card.OutlineWidth = 5f;
        card.OutlineColor = Theme.Lavender;
        var tag = Theme.Shape("Speaker Tag", card.Transform, new Vector2(0f, 1f), new Vector2(150f, 0f), new Vector2(240f, 64f), Theme.Violet, 32f);
        var speaker = Theme.Label("Speaker", tag.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(230f, 56f), "", Theme.SmallSize + 2, Theme.Cream, bold: true);
        // The card less 80 by 70 units leaves 1000 by 130. Line repeats the same subtraction for
        // its labels, so change both together.
        var lines = Theme.Place("Lines", card.Transform, new Vector2(0.5f), new Vector2(0f, -8f), PanelSize - new Vector2(80f, 70f));
        var skip = ThemeButtons.Add("Skip Button", root, new Vector2(1f, 0f), new Vector2(-170f, 250f), new Vector2(230f, 110f), Theme.Butter, SkipWord, IconKind.Play);
        // The root is hidden, not the card, because the skip button is the card's sibling and must
        // come and go with it.
        root.GameObject.SetActive(false);
        return new HouseSpeech(root.GameObject, speaker, lines, skip);
    }

    /// <summary>A line for one beat, typed out when it is first shown.</summary>
    public GameObject Line(string name, string words)
    {
        // Labels all sit at the centre of Lines, one over another, so only one should be active at
        // a time.
        var text = Theme.Label(name, Lines, new Vector2(0.5f), Vector2.Zero, PanelSize - new Vector2(80f, 70f), words, Theme.ButtonSize, Theme.Ink);
        text.Wrap = true;
        text.GameObject.AddComponent<Typingtext>().Delay = TypeDelay;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
