using Hearth.Engine.Objects;

namespace Hearth.Engine.UI;

/// <summary>
/// An input group over an element and everything under it. Alphas multiply through nested
/// groups; a group that does not block raycasts takes itself and its subtree out of pointer hit
/// tests (hits fall through to what lies below); a non-interactable group makes every control
/// under it non-interactable. <see cref="IgnoreParentGroups"/> starts afresh at this group.
/// Changes take effect at once.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity multiplied into everything under the group, clamped to 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no control under the group reacts to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                NotifyControls();
            }
        }
    }

    /// <summary>When false, the group and its subtree are invisible to pointer hit tests.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    /// <summary>When true, groups above this one have no effect on it or its subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups != value)
            {
                _ignoreParentGroups = value;
                NotifyControls();
            }
        }
    }

    /// <summary>The combined state of the enabled groups on <paramref name="from"/> and above it.</summary>
    public static GroupState Resolve(Transform? from)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = from; t is not null; t = t.Parent)
        {
            if (Own(t.GameObject, out var own, out var ignoreParents))
            {
                alpha *= own.Alpha;
                interactable &= own.Interactable;
                blocks &= own.BlocksRaycasts;
                if (ignoreParents)
                {
                    break;
                }
            }
        }

        return new GroupState(alpha, interactable, blocks);
    }

    /// <summary>The state below <paramref name="gameObject"/>, given the state <paramref name="above"/> it.</summary>
    internal static GroupState Apply(GroupState above, GameObject gameObject)
    {
        if (!Own(gameObject, out var own, out var ignoreParents))
        {
            return above;
        }

        return ignoreParents
            ? own
            : new GroupState(above.Alpha * own.Alpha, above.Interactable && own.Interactable, above.BlocksRaycasts && own.BlocksRaycasts);
    }

    // The groups of one object taken together; false when it has no enabled group.
    private static bool Own(GameObject gameObject, out GroupState own, out bool ignoreParents)
    {
        var found = false;
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        ignoreParents = false;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
            {
                found = true;
                alpha *= group._alpha;
                interactable &= group._interactable;
                blocks &= group._blocksRaycasts;
                ignoreParents |= group._ignoreParentGroups;
            }
        }

        own = new GroupState(alpha, interactable, blocks);
        return found;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => NotifyControls();

    /// <inheritdoc />
    protected internal override void OnDisable() => NotifyControls();

    private void NotifyControls() => Notify(Transform);

    private static void Notify(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IGroupListener listener)
            {
                listener.OnGroupsChanged();
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Notify(children[i]);
        }
    }
}
