using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Engine.Objects;

/// <summary>
/// A component with an enabled flag and the lifecycle: <see cref="Awake"/>, <see cref="OnEnable"/>,
/// <see cref="Start"/>, <see cref="FixedUpdate"/>, <see cref="Update"/>, <see cref="LateUpdate"/>,
/// <see cref="OnDisable"/>, <see cref="OnDestroy"/>. Only overridden per-frame methods are called.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal Callbacks CallbackMask;

    /// <summary>Whether the behaviour runs. Changing it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> at once when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsDestroyed)
            {
                World.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object first becomes active.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="Update"/>, while enabled and active.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Every fixed step of 0.02 s of scaled time.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Every frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Every frame, after routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Each time the behaviour stops being enabled and active, and before destroy.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, when destroyed, if the behaviour ever woke.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>At the fixed step in which a trigger contact starts between <paramref name="other"/> and a collider on this object or moving with its rigid body.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>At every later fixed step while the trigger overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>At the fixed step after the overlap ended or either collider was disabled, deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>At the fixed step in which a solid collider starts touching one on this object or moving with its rigid body.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>At the fixed step after the solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>As <see cref="OnTriggerEnter"/>, for 2D shapes.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>As <see cref="OnTriggerExit"/>, for 2D shapes.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>As <see cref="OnCollisionEnter"/>, for 2D shapes.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>Starts a timed routine owned by this behaviour; its first part runs now.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.TimedCalls.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls <paramref name="methodName"/> after a delay, then every <paramref name="intervalSeconds"/> of scaled time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float intervalSeconds) =>
        World.TimedCalls.Schedule(this, methodName, delaySeconds, intervalSeconds);

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on this behaviour.</summary>
    public void CancelInvoke(string methodName) => World.TimedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending timed call on this behaviour.</summary>
    public void CancelInvoke() => World.TimedCalls.Cancel(this, null);

    /// <summary>True when a call of <paramref name="methodName"/> is pending on this behaviour.</summary>
    public bool IsInvoking(string methodName) => World.TimedCalls.IsPending(this, methodName);
}
