using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The moves of a cake kitchen in recipe order, on the kitchen's root, for its autopilot: the
/// first move whose item is open to the finger is the one to make. Only the current step's item
/// ever is, so the order only breaks ties, such as a choice before the items it colours.
/// </summary>
public sealed class CakeMoves : Behaviour
{
    public List<CakeMove> moves = [];

    /// <summary>The move to make now, or null while the kitchen is busy with its own moves.</summary>
    public CakeMove? Next()
    {
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (!(move.Once && move.Made) && Ready(move))
            {
                return move;
            }
        }

        return null;
    }

    /// <summary>True while the finger can take the item: it is shown, its drag is on and the pointer reaches it.</summary>
    public static bool Draggable(GameObject item)
    {
        if (!item.ActiveInHierarchy || item.GetComponent<MyDragingScript>() is not { Enabled: true })
        {
            return false;
        }

        var group = item.GetComponent<CanvasGroup>();
        return group is null || (group.BlocksRaycasts && group.Interactable);
    }

    private static bool Ready(CakeMove move)
    {
        if (move.Kind == CakeMoveKind.Tap)
        {
            // A button still being revealed has no picture to take the finger yet.
            return move.Item.ActiveInHierarchy
                && move.Item.GetComponent<Button>() is { Enabled: true } button
                && button.IsInteractable()
                && button.TargetGraphic is { Enabled: true };
        }

        return Draggable(move.Item) && move.Target is { ActiveInHierarchy: true } target && HasLiveContact(target);
    }

    private static bool HasLiveContact(GameObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
