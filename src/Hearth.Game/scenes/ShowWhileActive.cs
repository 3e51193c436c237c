using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Shows its objects while its own object is active: props that belong to one checkpoint of a chain.</summary>
public sealed class ShowWhileActive : Behaviour
{
    public List<GameObject> shown = [];

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    private void Set(bool value)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].IsAlive())
            {
                shown[i].SetActive(value);
            }
        }
    }
}
