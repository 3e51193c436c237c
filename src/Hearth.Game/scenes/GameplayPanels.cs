using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>The level-end panels of the gameplay user interface: the level-complete panel and the victory card.</summary>
internal static class GameplayPanels
{
    /// <summary>Size of the level-complete card in canvas units; the rate-us prompt that opens over it covers the same ground.</summary>
    public static readonly Vector2 CompleteCardSize = new(1000f, 900f);

    /// <summary>Where the level-complete card sits: raised off the centre so the bottom banner stays clear of it.</summary>
    public static readonly Vector2 CompleteCardOffset = new(0f, 50f);

    /// <summary>The level-complete panel; fills the record's complete-panel fields.</summary>
    public static (Text MyReward, Button Double, Button Next, Button Restart, Button Menu) Complete(Transform root, GR_GameController controller, Game_Dialogues dialogues)
    {
        var layer = Modal("Level Complete", root);
        var size = CompleteCardSize;
        var card = Card("Card", layer.Transform, Centre, CompleteCardOffset, size);
        dialogues.levelCompleteText = Heading(card, size.X, "Level complete!").GameObject;
        var myReward = Theme.Label("My Reward", card, Top, new Vector2(0f, -160f), new Vector2(860f, 56f), "Every chore done, well played", Theme.BodySize + 2, Theme.SoftInk);
        Decor.DotRow(card, Top, new Vector2(0f, -236f));

        // The day's pay is always there, so the card never shows a hole where hidden rewards were.
        var (pay, payAmount) = RewardLine("Pay Line", card, Vector2.Zero, IconKind.Coin, Theme.Peach, "day's pay");
        payAmount.Value = LevelOutcome.CompletionCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (coins, coinAmount) = RewardLine("Coins Line", card, Vector2.Zero, IconKind.Coin, Theme.Butter, "reward");
        var (gems, gemAmount) = RewardLine("Gems Line", card, Vector2.Zero, IconKind.Gem, Theme.Lavender, "gems");
        dialogues.gameCompleteRewardCoinsObj = coins;
        dialogues.levelCompleteReward = coinAmount;
        dialogues.gameCompleteRewardGemsObj = gems;
        dialogues.levelCompleteGem = gemAmount;

        var buttonSize = new Vector2(420f, 116f);
        var twice = ThemeButtons.Add("Double Reward", card, Bottom, new Vector2(-230f, 150f), buttonSize, Theme.Butter, "Double", IconKind.Video);
        var next = Forward("Next", card, Bottom, new Vector2(230f, 150f), buttonSize, Theme.Mint, "Next");

        // The quieter ways out sit under the main row: the same level again, or the menu.
        var smallSize = new Vector2(300f, 90f);
        var restart = ThemeButtons.Add("Restart", card, Bottom, new Vector2(-170f, 32f), smallSize, Theme.Sky, "Restart");
        var menu = ThemeButtons.Add("Menu", card, Bottom, new Vector2(170f, 32f), smallSize, Theme.Lavender, "Menu");

        // Lines centred between the dots and the buttons; the buttons close up when Double goes.
        var lines = card.GameObject.AddComponent<VisibleStack>();
        lines.Items.AddRange([(RectTransform)pay.Transform, (RectTransform)coins.Transform, (RectTransform)gems.Transform]);
        lines.Spacing = 18f;
        lines.Origin = 12f;
        lines.Restack();
        var row = card.GameObject.AddComponent<VisibleStack>();
        row.Items.AddRange([(RectTransform)twice.Transform, (RectTransform)next.Transform]);
        row.Horizontal = true;
        row.Spacing = 40f;

        // The level-end interstitial, then the rate-us prompt if the scene has one and it was never answered.
        layer.AddComponent<show_ad>().ShowInterstitial_1 = true;
        twice.OnClick.AddAuthored(controller.doubleRewardBtn);
        next.OnClick.AddAuthored(controller.adcall2);
        next.OnClick.AddAuthored(controller.NextBtn);

        // Like the pause menu's: the level end card is left by its own buttons, the back key
        // stays off it (see BackKey), so neither is marked as its answer.
        restart.OnClick.AddAuthored(controller.adcall2);
        restart.OnClick.AddAuthored(controller.restart);
        menu.OnClick.AddAuthored(controller.adcall2);
        menu.OnClick.AddAuthored(controller.mainMenu);
        dialogues.doubleRewardBtn = twice.GameObject;
        dialogues.LevelComplete = layer;
        return (myReward, twice, next, restart, menu);
    }

    /// <summary>A cheering card under the top bar, shown and hidden by the level's own steps; right of the "Now" card and below the balances.</summary>
    public static GameObject Victory(Transform root)
    {
        var card = Card("Victory Panel", root, Top, new Vector2(120f, -200f), new Vector2(720f, 150f), Theme.Blush);
        Icons.Add(IconKind.Heart, card, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 64f, Theme.Ink);
        Icons.Add(IconKind.Heart, card, new Vector2(1f, 0.5f), new Vector2(-50f, 0f), 64f, Theme.Ink);
        Theme.Title("Words", card, Centre, Vector2.Zero, new Vector2(480f, 120f), "Lovely work!", 68);
        return card.GameObject;
    }
}
