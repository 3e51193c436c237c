namespace Hearth.Engine.Input;

/// <summary>
/// A named axis fed by key pairs and by on-screen controls. Bounded axes (movement) are clamped
/// to -1..1; unbounded axes (look deltas) report their raw sum.
/// </summary>
public sealed class VirtualAxis
{
    private readonly List<(Key Negative, Key Positive)> _keyPairs = [];
    private float _virtualValue;
    private float _frameDelta;

    internal VirtualAxis(string name)
    {
        Name = name;
    }

    /// <summary>The axis name, such as "Horizontal".</summary>
    public string Name { get; }

    /// <summary>When true (the default) the value is clamped to -1..1.</summary>
    public bool Bounded { get; set; } = true;

    /// <summary>Binds a key pair: the negative key gives -1, the positive +1.</summary>
    public void BindKeys(Key negative, Key positive) => _keyPairs.Add((negative, positive));

    /// <summary>Sets the on-screen control's contribution; it stays until set again.</summary>
    public void SetVirtual(float value) => _virtualValue = value;

    /// <summary>
    /// Adds to this frame's value only, for controls that report a change per frame (a look area's
    /// drag). Amounts added during a frame (pointer events, Update) are read until the next frame
    /// begins, then dropped; they add to <see cref="SetVirtual"/> and the keys.
    /// </summary>
    public void AddFrameDelta(float amount) => _frameDelta += amount;

    internal void BeginFrame() => _frameDelta = 0f;

    internal float Read(InputState input)
    {
        var value = _virtualValue + _frameDelta;
        for (var i = 0; i < _keyPairs.Count; i++)
        {
            if (input.GetKey(_keyPairs[i].Positive))
            {
                value += 1f;
            }

            if (input.GetKey(_keyPairs[i].Negative))
            {
                value -= 1f;
            }
        }

        return Bounded ? Math.Clamp(value, -1f, 1f) : value;
    }
}
