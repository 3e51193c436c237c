/*
 * Lets a test read the exact order of engine callbacks and run its own code in the middle of
 * Update. The journal is picked at construction from a per-thread default, so tests running on
 * different threads do not mix their entries.
 */
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tests.Objects;

/// <summary>Records its lifecycle calls as "name.Call" into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>Journal that new probes on this thread write to, so even Awake is recorded.</summary>
    [ThreadStatic]
    private static List<string>? _defaultJournal;

    public static List<string> DefaultJournal
    {
        // An initialiser on a thread-static field runs on one thread only, so the list is created
        // here on first use.
        get => _defaultJournal ??= [];
        set => _defaultJournal = value;
    }

    /// <summary>
    /// Read once at construction; changing DefaultJournal later does not redirect existing probes.
    /// </summary>
    public List<string> Journal { get; set; } = DefaultJournal;

    public string Label { get; set; } = "";

    public Action<Probe>? OnUpdate { get; set; }

    private string Who => Label.Length > 0 ? Label : GameObject.Name;

    protected internal override void Awake() => Journal.Add($"{Who}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Who}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Who}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Who}.Update");
        // Runs after the entry is written, so the entry stays even if the hook throws.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Who}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Who}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Who}.OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Who}.Pause({paused})");
}
