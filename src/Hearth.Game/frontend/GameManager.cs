using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The persistent holder: objects placed under it survive scene changes with it.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance
    {
        get => FlowSlots.Current.Holder;
        set => FlowSlots.Current.Holder = value;
    }

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }
        else
        {
            Destroy(GameObject);
        }

        DontDestroyOnLoad(GameObject);
    }
}
