using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>One authored level of a mode, in the order of the controller's level list.</summary>
public sealed class Level_Data
{
    public GameObject LevelObject = null!;
    public Transform SpawnPoint = null!;
    public Transform SpawnDog = null!;
    public string Objectives = "";
    public bool isTimeBased;
    public int Minutes;
    public int Seconds;
    public bool isRewardBase;
    public int coinReward;
    public int gemReward;
    public GameObject? StartCutscene;
    public GameObject? EndCutscene;
    public GameObject? Obj;
    public int price;
    public string name = "";
}
