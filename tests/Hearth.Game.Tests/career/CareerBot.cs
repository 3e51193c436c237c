using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.career;

/// <summary>
/// Plays a house level the way a player does: follows the navigation path to the active object
/// tagged "AI" with the movement joystick, relative to the view, and taps a chore's button when
/// one comes up. It never moves the mother or calls a chore directly.
/// </summary>
internal sealed class CareerBot
{
    private readonly TestWorld _world;
    private readonly Func<GameObject?> _mother;
    private readonly Func<Transform?> _view;
    private readonly NavMeshPath _path = new();
    private GameObject? _target;
    private int _corner;
    private int _framesSincePlan = int.MaxValue;
    private Vector3 _lastPosition;
    private float _stuckSeconds;

    public CareerBot(TestWorld world, Func<GameObject?> mother, Func<Transform?> view)
    {
        _world = world;
        _mother = mother;
        _view = view;
    }

    /// <summary>Buttons the bot taps whenever one is on screen and can be pressed.</summary>
    public List<GameObject> Buttons { get; } = [];

    /// <summary>Frames between two path calculations, as a player corrects course now and then.</summary>
    public int ReplanFrames { get; set; } = 6;

    /// <summary>A path corner this close (metres, on the ground plane) counts as reached.</summary>
    public float CornerReach { get; set; } = 0.35f;

    /// <summary>Every button tap, in order, by object name.</summary>
    public List<string> Taps { get; } = [];

    /// <summary>Plays until <paramref name="done"/> holds; false when it still fails after <paramref name="maxSeconds"/> of game time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = _world.World.Time.UnscaledSinceStart + maxSeconds;
        while (!done())
        {
            if (_world.World.Time.UnscaledSinceStart >= end)
            {
                Release();
                return false;
            }

            Step();
        }

        Release();
        return true;
    }

    /// <summary>One decision: a tap (three frames) when a button is up, else a frame of steering.</summary>
    public void Step()
    {
        var button = VisibleButton();
        if (button is not null)
        {
            Release();
            Taps.Add(button.Name);
            _world.Click(button);
            return;
        }

        Steer();
        _world.Step();
    }

    public void Release()
    {
        SetAxes(0f, 0f);
    }

    private GameObject? VisibleButton()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            if (b.IsAlive() && b.ActiveInHierarchy && b.GetComponent<Button>() is { } control && control.IsInteractable())
            {
                return b;
            }
        }

        return null;
    }

    private void Steer()
    {
        var mother = _mother();
        var target = GameObject.FindWithTag("AI");
        if (mother is null || !mother.ActiveInHierarchy || target is null)
        {
            Release();
            return;
        }

        var position = mother.Transform.Position;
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
            Release();
            return;
        }

        direction = Vector3.Normalize(direction);
        direction = Vector3.Normalize(direction + Unstick(position, direction));
        var view = _view();
        if (view is null)
        {
            SetAxes(direction.X, direction.Z);
            return;
        }

        var forward = Flat(view.Forward);
        var right = Flat(view.Right);
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f)
        {
            SetAxes(direction.X, direction.Z);
            return;
        }

        forward = Vector3.Normalize(forward);
        right = Vector3.Normalize(right);
        SetAxes(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    // A player pressed against a corner pushes sideways for a moment; so does the bot.
    private Vector3 Unstick(Vector3 position, Vector3 direction)
    {
        var dt = _world.World.Time.DeltaTime;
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
        var input = _world.World.Input;
        input.Axis("Horizontal").SetVirtual(horizontal);
        input.Axis("Vertical").SetVirtual(vertical);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
