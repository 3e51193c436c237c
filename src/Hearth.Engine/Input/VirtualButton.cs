namespace Hearth.Engine.Input;

/// <summary>A named button fed by keys and by on-screen controls, with per-frame edges.</summary>
public sealed class VirtualButton
{
    private readonly List<Key> _keys = [];
    private bool _virtualHeld;
    private bool _virtualPressedSinceLatch;
    private bool _heldNow;
    private bool _heldBefore;

    internal VirtualButton(string name)
    {
        Name = name;
    }

    /// <summary>The button name, such as "Jump".</summary>
    public string Name { get; }

    /// <summary>True in the frame the button went down.</summary>
    public bool Down => _heldNow && !_heldBefore;

    /// <summary>True in the frame the button was released.</summary>
    public bool Up => !_heldNow && _heldBefore;

    /// <summary>Binds a key to this button.</summary>
    public void BindKey(Key key) => _keys.Add(key);

    /// <summary>Sets whether the on-screen control holds the button. A tap shorter than a frame still counts.</summary>
    public void SetVirtual(bool held)
    {
        _virtualHeld = held;
        _virtualPressedSinceLatch |= held;
    }

    internal bool IsHeld(InputState input) => _virtualHeld || KeysHeld(input);

    internal void Latch(InputState input)
    {
        _heldBefore = _heldNow;
        _heldNow = _virtualHeld || _virtualPressedSinceLatch || KeysHeld(input);
        _virtualPressedSinceLatch = false;
    }

    private bool KeysHeld(InputState input)
    {
        for (var i = 0; i < _keys.Count; i++)
        {
            if (input.GetKey(_keys[i]))
            {
                return true;
            }
        }

        return false;
    }
}
