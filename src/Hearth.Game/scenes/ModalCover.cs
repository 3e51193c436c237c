using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Puts the level's HUD cards and touch controls away while one of its modal panels is up, so
/// nothing of them sticks out beside a dialogue or lies under the medium rectangle it brings.
/// </summary>
public sealed class ModalCover : Behaviour
{
    /// <summary>The panels that count as modal while active.</summary>
    public List<GameObject> Modals = [];

    /// <summary>The input groups hidden while a modal is up.</summary>
    public List<CanvasGroup> Covered = [];

    private bool _covering;

    /// <summary>Hides <paramref name="root"/> (a canvas or a part of one) under the modals from now on.</summary>
    public void Cover(GameObject root)
    {
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        Covered.Add(group);
        Apply(group, _covering);
    }

    protected override void Start() => Refresh();

    // Before the frame is drawn, so a panel that opens this frame never shows the cards beside it.
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var any = false;
        for (var i = 0; i < Modals.Count && !any; i++)
        {
            any = Modals[i] is { IsDestroyed: false, ActiveInHierarchy: true };
        }

        if (any == _covering)
        {
            return;
        }

        _covering = any;
        for (var i = 0; i < Covered.Count; i++)
        {
            Apply(Covered[i], any);
        }
    }

    private static void Apply(CanvasGroup group, bool covered)
    {
        if (group.IsDestroyed)
        {
            return;
        }

        group.Alpha = covered ? 0f : 1f;
        group.BlocksRaycasts = !covered;
        group.Interactable = !covered;
    }
}
