/*
 * Builds the menu's pop-up dialogues in code. Each public builder starts from Modal, which makes
 * the dim layer and the card, then fills the card, wires its buttons and hands back the root
 * object, so the whole dialogue is shown or hidden by one SetActive call. RewardPopup comes back
 * hidden, the others open. Settings is the largest: it lays out two matching columns through
 * Column and joins them to the components that hold the mute and volume logic. After a volume
 * button is pressed, Follow and FollowMusic copy the resulting level back into that column's
 * slider and fill.
 */
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The main menu's dialogues: settings, exit confirmation, the bonus popup and the local loading overlay.</summary>
internal static class MenuDialogues
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 DialogueButton = new(320f, 110f);

    /// <summary>A full-screen dim layer that takes every press, with a cream card in the middle.</summary>
    public static GameObject Modal(string name, Transform parent, Vector2 cardSize, out Transform card)
    {
        var root = RectTransform.Create(name, parent);
        root.FillParent();
        // The dim image sits on the root itself and the card is its child, so the card is drawn
        // over the dim layer and goes away with it.
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = Theme.Dim;
        card = Theme.Panel("Card", root, Centre, Vector2.Zero, cardSize, Theme.Cream, 56f).Transform;
        return root.GameObject;
    }

    /// <summary>"Yes" quits through the menu; "No" closes the dialogue.</summary>
    public static GameObject Exit(Transform parent, GR_MainMenu menu)
    {
        var dialogue = Modal("Exit Dialogue", parent, new Vector2(940f, 500f), out var card);
        Icons.Add(IconKind.Heart, card, Top, new Vector2(0f, -44f), 70f, Theme.Ink);
        Theme.Title("Title", card, Top, new Vector2(0f, -130f), new Vector2(860f, 90f), "Leaving so soon?", Theme.HeadingSize);
        Theme.Label("Question", card, Top, new Vector2(0f, -232f), new Vector2(860f, 56f), "Do you want to exit the game?", Theme.BodySize, Theme.SoftInk);
        var no = ThemeButtons.Add("Exit No", card, Bottom, new Vector2(-190f, 54f), DialogueButton, Theme.Mint, "No");
        no.OnClick.AddListener(() => Close(dialogue));
        // No is the button tied to the back key, so backing out cancels the dialogue instead of
        // quitting.
        BackKey.Answers(no);
        var yes = ThemeButtons.Add("Exit Yes", card, Bottom, new Vector2(190f, 54f), DialogueButton, Theme.Pink, "Yes");
        // Yes goes straight to the menu and not through Close, so nothing here plays the click or
        // hides the dialogue on that path.
        yes.OnClick.AddListener(menu.Exit);
        return dialogue;
    }

    /// <summary>The popup that confirms the video bonus, built hidden.</summary>
    public static GameObject RewardPopup(Transform parent)
    {
        var popup = Modal("Reward Done Popup", parent, new Vector2(860f, 560f), out var card);
        // Half of 170 as the corner radius makes a circle. Taking the offsets as top edges, glow
        // and coin share a centre 115 below the card's top (30 + 85 and 55 + 60), and the glow is
        // added first so the coin lies over it.
        Theme.Shape("Glow", card, Top, new Vector2(0f, -30f), new Vector2(170f), Theme.Butter, 85f);
        Icons.Add(IconKind.Coin, card, Top, new Vector2(0f, -55f), 120f, Theme.Ink);
        // The amount is read from the menu's constant while building, so the title does not change
        // afterwards.
        Theme.Title("Title", card, Top, new Vector2(0f, -230f), new Vector2(780f, 90f), "+" + GR_MainMenu.BonusCoins + " Coins", Theme.HeadingSize);
        Theme.Label("Thanks", card, Top, new Vector2(0f, -318f), new Vector2(780f, 56f), "Thanks for watching! Enjoy your bonus.", Theme.BodySize, Theme.SoftInk);
        var close = ThemeButtons.Add("Reward Close", card, Bottom, new Vector2(0f, 54f), DialogueButton, Theme.Mint, "Close");
        close.OnClick.AddListener(() => Close(popup));
        BackKey.Answers(close);
        // Hidden only after everything is wired. Close merely deactivates it again, so the same
        // popup can be shown many times.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The menu's own loading overlay, for when no persistent loading display is alive.</summary>
    public static GameObject LoadingOverlay(Transform parent)
    {
        var overlay = Modal("Loading Overlay", parent, new Vector2(560f, 150f), out var card);
        Theme.Label("Loading", card, Centre, Vector2.Zero, new Vector2(480f, 80f), "Loading", Theme.BodySize + 8, Theme.Ink, bold: true);
        return overlay;
    }

    /// <summary>
    /// Effects and music, each with an on/off switch and a volume slider between minus and plus.
    /// Built open, and before the menu's controller, so the switches apply the stored mute states
    /// in the first frame before the menu hides the dialogue at start.
    /// </summary>
    public static GameObject Settings(Transform parent)
    {
        var dialogue = Modal("Setting Dialogue", parent, new Vector2(1280f, 740f), out var card);
        Icons.Add(IconKind.Gear, card, Top, new Vector2(-190f, -62f), 64f, Theme.Ink);
        Theme.Title("Title", card, Top, new Vector2(30f, -44f), new Vector2(400f, 100f), "Settings", Theme.HeadingSize);
        Theme.Shape("Divider", card, Centre, new Vector2(0f, -10f), new Vector2(6f, 360f), Theme.Track, 3f);

        // Both components live on the dialogue's root, so they become inactive together with it
        // when the dialogue is closed.
        var switches = dialogue.AddComponent<MusicONOFF>();
        var sliders = dialogue.AddComponent<SoundsImplementationManger>();
        // The columns mirror each other at 310 either side of the divider. Column also hands out
        // the switch and the volume row, because the listeners and volume components are attached
        // here.
        var effects = Column("Effects", card, -310f, Theme.Pink, out var effectsSwitch, out var effectsRow);
        var music = Column("Music", card, 310f, Theme.Sky, out var musicSwitch, out var musicRow);
        sliders.Sound = effects.Slider;
        sliders.Music = music.Slider;

        // The sound slider starts at full volume, the music one at the loops' own level, until stored values exist.
        effects.Slider.Value = 1f;
        music.Slider.Value = SoundSetup.MusicVolume;

        switches.SoundButton = SwitchLooks.Current.OnThenOff();
        switches.MusicButton = SwitchLooks.Current.OnThenOff();
        // Column made the switch's panel its target graphic, so this gives MusicONOFF the very
        // image the player sees on the switch.
        switches.Sound = effectsSwitch.TargetGraphic as Image;
        switches.Music = musicSwitch.TargetGraphic as Image;
        effectsSwitch.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        effectsSwitch.OnClick.AddListener(switches.Sounds);
        musicSwitch.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        musicSwitch.OnClick.AddListener(switches.Mussic);

        // The sliders own the volumes while the dialogue is open, so each press moves its slider too.
        var volume = effectsRow.AddComponent<HandleVolume>();
        volume.VolumeValue = MainMenuBuilder.VolumeStep;
        volume.fillimage = effects.Fill;
        // The order of these three matters: click, change the volume, then Follow. Follow reads
        // the listener's volume, so if it were added before DecreaseVolume the slider would show
        // the level from before the press.
        effects.Down.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        effects.Down.OnClick.AddListener(volume.DecreaseVolume);
        effects.Down.OnClick.AddListener(() => Follow(effects, AudioListener.Volume));
        effects.Up.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        effects.Up.OnClick.AddListener(volume.IncreaseVolume);
        effects.Up.OnClick.AddListener(() => Follow(effects, AudioListener.Volume));

        // Music has its own component on its own row, with the same step as the effects.
        var musicVolume = musicRow.AddComponent<Handle_volumeMusic>();
        musicVolume.VolumeValue = MainMenuBuilder.VolumeStep;
        musicVolume.fillimage = music.Fill;
        music.Down.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        music.Down.OnClick.AddListener(musicVolume.DecreaseVolume_Music);
        // Music is read back from its audio source, not from the listener that the effects column
        // uses, hence the separate helper.
        music.Down.OnClick.AddListener(() => FollowMusic(music));
        music.Up.OnClick.AddListener(GR_SoundManager.PlayButtonClick);
        music.Up.OnClick.AddListener(musicVolume.IncreaseVolume_Music);
        music.Up.OnClick.AddListener(() => FollowMusic(music));

        var close = ThemeButtons.Add("Settings Close", card, Bottom, new Vector2(0f, 50f), DialogueButton, Theme.Mint, "Close");
        close.OnClick.AddListener(() => Close(dialogue));
        BackKey.Answers(close);
        return dialogue;
    }

    /// <summary>
    /// Shared by the closing buttons of the exit, bonus and settings dialogues. The object is
    /// deactivated, not destroyed, so its listeners and layout remain for the next opening.
    /// </summary>
    private static void Close(GameObject dialogue)
    {
        GR_SoundManager.PlayButtonClick();
        dialogue.SetActive(false);
    }

    private static void FollowMusic(VolumeColumn column)
    {
        // With no live sound manager, or one without a gameplay source, there is no level to copy,
        // so the slider and fill keep what they had.
        if (GR_SoundManager.Live?.GamePlaySource is { } source)
        {
            Follow(column, source.Volume);
        }
    }

    private static void Follow(VolumeColumn column, float volume)
    {
        // The slider is set first because the fill is taken from its normalised value, the
        // position within the slider's range. On a range of 0 to 2, for example, a volume of 0.5
        // fills a quarter of the bar.
        column.Slider.Value = volume;
        column.Fill.FillAmount = column.Slider.NormalizedValue;
    }

    /// <summary>
    /// Lays out one column around the horizontal position x: heading, switch, volume row, caption.
    /// The names of the parts start with the given word, which keeps the two columns apart in the
    /// hierarchy.
    /// </summary>
    private static VolumeColumn Column(string word, Transform card, float x, Color color, out Button toggle, out GameObject row)
    {
        Theme.Label(word + " Heading", card, Centre, new Vector2(x, 190f), new Vector2(500f, 64f), word, Theme.BodySize + 10, Theme.Ink, bold: true);

        // The width follows the artwork's aspect so the sprite is not stretched; an aspect of 2
        // would give 168 by 84.
        var face = Theme.Panel(word + " Switch", card, Centre, new Vector2(x, 92f), new Vector2(84f * SwitchLooks.Aspect, 84f), Color.White, 42f);
        face.Sprite = SwitchLooks.Current.On;
        toggle = face.GameObject.AddComponent<Button>();
        toggle.TargetGraphic = face;
        toggle.Transition = SelectableTransition.Scale;

        // The row is exactly as wide as its contents: the round buttons are centred at 222 and are
        // 96 wide, so they end at 270, half of 540. The slider reaches 150 and the buttons begin
        // at 174, leaving 24 between them.
        row = Theme.Place(word + " Volume", card, Centre, new Vector2(x, -60f), new Vector2(540f, 110f)).GameObject;
        var slider = ThemeSliders.Add(word + " Slider", row.Transform, Centre, Vector2.Zero, new Vector2(300f, 40f), color, out var fill);
        var down = Round(word + " Down", row.Transform, -222f, color, plus: false);
        var up = Round(word + " Up", row.Transform, 222f, color, plus: true);
        Theme.Label(word + " Volume Caption", card, Centre, new Vector2(x, -150f), new Vector2(500f, 44f), "Volume", Theme.SmallSize, Theme.SoftInk);
        return new VolumeColumn(slider, fill, down, up);
    }

    // Drawn strokes rather than "-" and "+": the font's minus is too short to read at a glance.
    private static Button Round(string name, Transform row, float x, Color color, bool plus)
    {
        // The label is empty because the sign is drawn as shapes: one flat stroke for minus, and
        // the same stroke upright across it for plus.
        var button = ThemeButtons.Add(name, row, Centre, new Vector2(x, 0f), new Vector2(96f), color, "");
        Theme.Shape("Minus", button.Transform, Centre, Vector2.Zero, new Vector2(38f, 9f), Theme.Ink, 4.5f);
        if (plus)
        {
            Theme.Shape("Plus", button.Transform, Centre, Vector2.Zero, new Vector2(9f, 38f), Theme.Ink, 4.5f);
        }

        return button;
    }

    /// <summary>
    /// The parts of a column that Settings wires and the Follow helpers update, passed around as
    /// one value.
    /// </summary>
    private readonly record struct VolumeColumn(Slider Slider, Image Fill, Button Down, Button Up);
}
