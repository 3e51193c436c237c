using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>Opens a door while the mother passes: the closed door gives way to its opening animation for 6 s.</summary>
public sealed class Dooropen : Behaviour
{
    public const float OpenSeconds = 6f;

    public GameObject door = null!;
    public GameObject door_anim = null!;
    public GameObject trigger = null!;

    // Scaled time at which the door shuts, or below zero while it is shut. A plain timer rather
    // than a routine, so a mother standing in the doorway (the door opening every 6 s) costs nothing.
    private double _closeAt = -1.0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        door.SetActive(false);
        door_anim.SetActive(true);
        trigger.SetActive(false);
        _closeAt = World.Time.SinceStart + OpenSeconds;
    }

    protected override void Update()
    {
        if (_closeAt < 0.0 || World.Time.SinceStart < _closeAt - 1e-7)
        {
            return;
        }

        _closeAt = -1.0;
        door.SetActive(true);
        trigger.SetActive(true);
        door_anim.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Hidden, the door forgets its closing, as a stopped wait would.
        if (!GameObject.ActiveInHierarchy)
        {
            _closeAt = -1.0;
        }
    }
}
