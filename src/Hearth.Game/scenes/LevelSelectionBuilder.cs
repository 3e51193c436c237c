using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>"GR_LevelSelection": the mode panel, the level panel with its ten buttons, the start button and the balance chips.</summary>
public static class LevelSelectionBuilder
{
    public const string Name = nameof(Scenes.GR_LevelSelection);

    public const int LevelCount = 10;

    /// <summary>Level numbers whose button carries a video-unlock overlay.</summary>
    public static readonly int[] VideoLevels = [4, 8];

    /// <summary>
    /// The ID of the video unlock of level <paramref name="levelNumber"/> in mode
    /// <paramref name="modeIndex"/>, which names its key ("ID" and the ID): every mode has its
    /// own ten, so a video opens the level in the mode it was watched for only. The career's are
    /// the level numbers themselves, as saves already hold them.
    /// </summary>
    public static int VideoUnlockId(int modeIndex, int levelNumber) => (modeIndex * LevelCount) + levelNumber;

    /// <summary>The modes in mode-index order, with what their card shows.</summary>
    public static readonly ModeCard[] Modes =
    [
        new(GameModes.CareerMode, "Mom's Day", "Ten days at home", true, "GR_Gameplay_Career", Theme.Pink),
        new(GameModes.ClassicMode, "Kitchen", "Ten recipes to cook", true, "GR_Gameplay_Classic", Theme.Butter),
        new(GameModes.StuntMode, "Rush Hour", "Beat the clock", false, "GR_Gameplay_Stunt", Theme.Peach),
        new(GameModes.FreeMode, "Free Play", "Play your own way", false, "GR_Gameplay_Free", Theme.Mint),
    ];

    public static void Build()
    {
        var canvas = Theme.Canvas("Level Selection Canvas");
        var root = canvas.Transform;
        Theme.Backdrop("Background", root, Theme.Blush);
        Decor.Bubbles(root);

        var screen = canvas.GameObject.AddComponent<GR_LevelSelection>();
        screen.PreviousScene = Scenes.GR_MainMenu;
        screen.Locked = true;
        screen.PlayableLevels = LevelCount;

        // The persistent loading display would cover this screen; it is the overlay hidden at start.
        screen.LoadingScreen = LoadingScene.Instance is { IsDestroyed: false } display ? display.GameObject : null;

        var start = SelectionButtons.Start(root);
        start.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        start.OnClick.AddAuthored(screen.btn);
        screen.Btn = start.GameObject;
        screen.Btn.SetActive(false);

        var chosen = new SelectionMarks(start.GameObject);
        ModePanel.Build(screen, root, chosen);
        LevelPanel.Build(screen, root, chosen);
        BalanceChips.AddTopRight(root);

        new GameObject("UnlockTimer").AddComponent<UnlockTimer>();
    }

    /// <summary>One mode's record and card.</summary>
    public sealed record ModeCard(string ModeName, string Label, string Caption, bool LevelBased, string Scene, Color Tint);
}
