using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// What <see cref="GameplayUiBuilder"/> made: the controller's user-interface record and its other
/// user-interface objects (under the controller's own names), and the buttons, for scenes and tests
/// that press them.
/// </summary>
public sealed class GameplayUi
{
    public required Canvas Hud { get; init; }
    public required Canvas Panels { get; init; }
    public required Game_Dialogues Dialogues { get; init; }

    public required GameObject spinner { get; init; }
    public required GameObject spinner_1 { get; init; }
    public required Text spinner1 { get; init; }
    public required Text spinner2 { get; init; }
    public required GameObject Hint_btn { get; init; }
    public required GameObject requestads { get; init; }
    public required GameObject victorypanal { get; init; }
    public required GameObject selected_penal { get; init; }
    public required Text myReward { get; init; }
    public required Text _message { get; init; }
    public required Text message { get; init; }

    public required Button PauseButton { get; init; }
    public required Button ObjectiveOkButton { get; init; }

    /// <summary>The objective card's heading ("Your task" until a level names its day).</summary>
    public Text? ObjectiveHeading { get; init; }
    public required Button ResumeButton { get; init; }
    public required Button PauseRestartButton { get; init; }
    public required Button PauseMenuButton { get; init; }
    public required Button FailedRestartButton { get; init; }
    public required Button FailedMenuButton { get; init; }
    public required CoinPrizeWheel PrizeWheel { get; init; }
    public required Button SpinButton { get; init; }
    public required Button WheelContinueButton { get; init; }
    public required Button CollectButton { get; init; }
    public required Button MultiplyButton { get; init; }
    public required Button PaymentContinueButton { get; init; }
    public required Ad_slider MultiplierBar { get; init; }
    public required rewardSystem Hand { get; init; }
    public required CoinReward Payment { get; init; }
    public required selected_object SelectedObject { get; init; }
    public required GameObject ItemCard { get; init; }
    public required Button ItemBuyButton { get; init; }
    public required Button ItemVideoButton { get; init; }
    public required Button ItemCloseButton { get; init; }
    public required GameObject ZeroCash { get; init; }
    public required Button ZeroCashOkButton { get; init; }
    public required GameObject LookQuestion { get; init; }
    public required GameObject LookOptions { get; init; }
    public required List<Button> LookOptionButtons { get; init; }
    public required List<GameObject> LookOptionImages { get; init; }
    public required Button LookYesButton { get; init; }
    public required Button LookNoButton { get; init; }
    public required Button LookBackButton { get; init; }
    public required rewardItem LookLock { get; init; }
    public required Button DoubleRewardButton { get; init; }
    public required Button NextButton { get; init; }
    public required Button HintButton { get; init; }

    /// <summary>Hides the HUD, and whatever else a scene hands it, while a modal panel is up.</summary>
    public required ModalCover Cover { get; init; }

    /// <summary>What the Hint button gives; scenes add their own pulses (the guide line).</summary>
    public required LevelHint Hint { get; init; }

    public required Button CompleteRestartButton { get; init; }

    public required Button CompleteMenuButton { get; init; }
}
