using System.Collections;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// The navigation view: at the end of every frame it sits at a fixed offset from the character,
/// never turning. The character is the active "Player" when enabled, else the current player.
/// </summary>
public sealed class targetCameraForNav : Behaviour
{
    public GameObject? player;
    public Vector3 offset;

    private bool _started;
    private bool _lateUpdated;
    private Routine? _follow;

    protected override void OnEnable()
    {
        player = GameObject.FindWithTag(Tags.Player);
        if (_started)
        {
            StartFollowing(fallBack: false);
        }
    }

    protected override void Start()
    {
        _started = true;
        StartFollowing(fallBack: true);
    }

    protected override void LateUpdate() => _lateUpdated = true;

    // One end-of-frame loop per activation, instead of a routine per frame, so a frame allocates nothing.
    private void StartFollowing(bool fallBack)
    {
        if (_follow is null || _follow.IsDone)
        {
            _lateUpdated = false;
            _follow = StartRoutine(Follow(fallBack));
        }
    }

    private IEnumerator Follow(bool fallBack)
    {
        yield return WaitForEndOfFrame.Instance;
        if (fallBack && !player.IsAlive())
        {
            player = HouseCharacters.Current();
        }

        while (true)
        {
            // Only frames whose LateUpdate ran move the view, as when each frame asked for its own move.
            if (_lateUpdated && player.IsAlive())
            {
                Transform.Position = player.Transform.Position + offset;
            }

            _lateUpdated = false;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
