/*
 * Holds the references through which a level's end is drawn: LevelOutcome fills the reward texts
 * and switches their objects, and LevelPath hides the complete panel before the finale.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The user-interface objects of a gameplay scene that the level controller shows, hides and fills.</summary>
public sealed class Game_Dialogues
{
    public GameObject levelCompleteText = null!;
    public GameObject LevelComplete = null!;
    public GameObject levelFailedText = null!;
    public GameObject LevelFailed = null!;
    /// <summary>
    /// Null where a scene shows no gem reward; LevelOutcome then pays no gems either.
    /// </summary>
    public Text? levelCompleteGem;
    public Text levelCompleteReward = null!;
    public GameObject gameCompleteRewardCoinsObj = null!;
    public GameObject gameCompleteRewardGemsObj = null!;
    public GameObject doubleRewardBtn = null!;
    public GameObject PauseMenu = null!;
    public GameObject LoadingScreen = null!;
    public GameObject Timer = null!;
    public Text Timer_txt = null!;
    public GameObject objectivePanel = null!;
    public Text objectiveText = null!;
}
