using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// Plays a level's walking the way a player does, for scripted runs and tests: follows the
/// navigation path from the character the level controller drives to the active object tagged
/// "AI" with the movement axes, relative to that character's view, and taps the button a chore
/// shows there (a pick point's hand, the books' button) with the pointer, over three frames.
/// Panels, pause and ads are left to whoever runs it. It never moves the character or calls a
/// chore directly, so what it plays a player could play. At a wardrobe it picks
/// <see cref="Outfit"/> and then "Done"; with no checkpoint at all (Free Play) it walks to the
/// nearest little chore that is ready.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    /// <summary>The tag of the checkpoint the character is sent to.</summary>
    public const string TargetTag = MapLine.TargetTag;

    private readonly NavMeshPath _path = new();
    private FreePlayChore[] _freeChores = [];
    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;
    private GameObject? _target;
    private int _corner;
    private int _framesSincePlan = int.MaxValue;
    private Vector3 _lastPosition;
    private float _stuckSeconds;
    private GameObject? _tapping;
    private TapPhase _tap;

    private enum TapPhase
    {
        None,
        Hovering,
        Pressed,
        Released,
    }

    /// <summary>Frames between two path calculations, as a player corrects course now and then.</summary>
    public int ReplanFrames { get; set; } = 6;

    /// <summary>A path corner this close (metres, on the ground plane) counts as reached.</summary>
    public float CornerReach { get; set; } = 0.35f;

    /// <summary>Chore buttons tapped so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Raised with the button as a tap lets go; the click reaches it in the next frame's input phase.</summary>
    public event Action<GameObject>? Tapped;

    /// <summary>The character the level controller drives now (its players at the selected index), or null.</summary>
    public static GameObject? DrivenCharacter()
    {
        var players = GR_GameController.Live?.players;
        if (players is null)
        {
            return null;
        }

        var selected = GR_SaveData.instance.finalPlayer;
        if (selected < 0 || selected >= players.Count)
        {
            return null;
        }

        var player = players[selected];
        return player.IsAlive() && player.ActiveInHierarchy ? player : null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _horizontal = World.Input.Axis("Horizontal");
        _vertical = World.Input.Axis("Vertical");
        _framesSincePlan = int.MaxValue;
        _stuckSeconds = 0f;
        _freeChores = FindObjectsOfType<FreePlayChore>();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        SetAxes(0f, 0f);

        // A tap cut short lets go where it is; the release is no click, as the pointer left nothing pressed.
        if (_tap == TapPhase.Pressed)
        {
            World.Input.SetPointerButton(0, false);
        }

        _tap = TapPhase.None;
        _tapping = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // One look-up a frame serves both the tap and the walk.
        var checkpoint = GameObject.FindWithTag(TargetTag);
        if (Tap(checkpoint))
        {
            return;
        }

        Steer(checkpoint ?? NearestFreeChore());
    }

    // True while a tap owns this frame; she stands still for it, as a thumb leaves the stick to tap.
    private bool Tap(GameObject? checkpoint)
    {
        var input = World.Input;
        switch (_tap)
        {
            case TapPhase.Hovering:
                if (!PressPoint(_tapping, out var point))
                {
                    _tap = TapPhase.None;
                    return false;
                }

                input.SetPointer(point);
                input.SetPointerButton(0, true);
                _tap = TapPhase.Pressed;
                return true;
            case TapPhase.Pressed:
                input.SetPointerButton(0, false);
                _tap = TapPhase.Released;
                Taps++;
                Tapped?.Invoke(_tapping!);
                return true;
            case TapPhase.Released:
                // The click lands in this frame's input phase; only now is the button's answer on screen.
                _tap = TapPhase.None;
                _tapping = null;
                break;
        }

        var button = ChoreButton(checkpoint) ?? WardrobeButton();
        if (!PressPoint(button, out var at))
        {
            return false;
        }

        SetAxes(0f, 0f);
        _tapping = button;
        input.SetPointer(at);
        _tap = TapPhase.Hovering;
        return true;
    }

    // With no checkpoint (Free Play) she goes round the little chores, nearest ready one first.
    private GameObject? NearestFreeChore()
    {
        var character = DrivenCharacter();
        if (character is null)
        {
            return null;
        }

        GameObject? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _freeChores.Length; i++)
        {
            var chore = _freeChores[i];
            if (!chore.IsAlive() || !chore.IsReady)
            {
                continue;
            }

            var d = Flat(chore.Transform.Position - character.Transform.Position).LengthSquared();
            if (d < bestDistance)
            {
                (best, bestDistance) = (chore.GameObject, d);
            }
        }

        return best;
    }

    /// <summary>The outfit the pilot picks at a wardrobe, 1 to 3.</summary>
    public int Outfit { get; set; } = 2;

    // At an open wardrobe: the chosen outfit's button, then "Done" once a choice shows.
    private GameObject? WardrobeButton()
    {
        var wardrobe = FindObjectOfType<Clothe_change>();
        if (wardrobe is null)
        {
            return null;
        }

        if (wardrobe.done is { ActiveInHierarchy: true } done)
        {
            return done;
        }

        var row = wardrobe.Transform;
        var pick = Math.Clamp(Outfit, 1, row.ChildCount) - 1;
        return wardrobe.Chosen == 0 && row.ChildCount > 0 ? row.GetChild(pick).GameObject : null;
    }

    private static GameObject? ChoreButton(GameObject? checkpoint)
    {
        if (checkpoint is null)
        {
            return null;
        }

        if (checkpoint.GetComponent<Pick_obj>() is { } pick)
        {
            return pick.hand;
        }

        return checkpoint.GetComponent<Pick_books>()?.btn;
    }

    // Where a tap reaches the button now: its centre, when it is up, interactable and on top there.
    private bool PressPoint(GameObject? button, out Vector2 point)
    {
        point = default;
        if (!button.IsAlive() || !button.ActiveInHierarchy || button.Transform is not RectTransform rect
            || button.GetComponent<Button>() is not { } control || !control.IsInteractable())
        {
            return false;
        }

        point = rect.GetScreenRect().Center;
        return EventSystem.Of(World).Raycast(point, out var hit) && hit.Target is { } target && target.Transform.IsChildOf(button.Transform);
    }

    private void Steer(GameObject? target)
    {
        var character = DrivenCharacter();
        if (character is null || target is null)
        {
            _target = null;
            SetAxes(0f, 0f);
            return;
        }

        var position = character.Transform.Position;
        if (target != _target || _framesSincePlan >= ReplanFrames)
        {
            _target = target;
            NavMesh.CalculatePath(position, target.Transform.Position, NavMesh.AllAreas, _path);
            _corner = 1;
            _framesSincePlan = 0;
        }

        _framesSincePlan++;
        var corners = _path.Corners;
        while (_corner < corners.Length && Flat(corners[_corner] - position).Length() < CornerReach)
        {
            _corner++;
        }

        // Past the last corner (or with no path) she walks straight at the checkpoint: its trigger
        // may stand beside the walkable area, in front of a piece of furniture.
        var aim = _corner < corners.Length ? corners[_corner] : target.Transform.Position;
        var direction = Flat(aim - position);
        if (direction.Length() < 0.05f)
        {
            SetAxes(0f, 0f);
            return;
        }

        direction = Vector3.Normalize(direction);
        direction = Vector3.Normalize(direction + Unstick(position, direction));
        var view = ViewOf(character);
        var forward = view is null ? Vector3.Zero : Flat(view.Forward);
        var right = view is null ? Vector3.Zero : Flat(view.Right);
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f)
        {
            SetAxes(direction.X, direction.Z);
            return;
        }

        forward = Vector3.Normalize(forward);
        right = Vector3.Normalize(right);
        SetAxes(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    // The view the character's own control turns the stick by; none means world right and forward.
    private static Transform? ViewOf(GameObject character)
    {
        if (character.GetComponent<ThirdPersonUserControl>() is { } user)
        {
            return user.m_CameraRig.IsAlive() ? user.m_CameraRig.Transform : null;
        }

        var move = character.GetComponent<CharacterMoveInput>();
        return move is not null && move.CameraTransform.IsAlive() ? move.CameraTransform : null;
    }

    // A player pressed against a corner pushes sideways for a moment; so does the pilot.
    private Vector3 Unstick(Vector3 position, Vector3 direction)
    {
        var dt = World.Time.DeltaTime;
        _stuckSeconds = Flat(position - _lastPosition).Length() < 0.2f * dt ? _stuckSeconds + dt : 0f;
        _lastPosition = position;
        if (_stuckSeconds < 0.6f)
        {
            return Vector3.Zero;
        }

        var sideways = ((int)(_stuckSeconds / 0.6f) % 2) == 0 ? 1f : -1f;
        return new Vector3(-direction.Z, 0f, direction.X) * (1.5f * sideways);
    }

    private void SetAxes(float horizontal, float vertical)
    {
        _horizontal?.SetVirtual(horizontal);
        _vertical?.SetVirtual(vertical);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
