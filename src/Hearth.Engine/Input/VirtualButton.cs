namespace Hearth.Engine.Input;

/// <summary>A named button fed by keys and by on-screen controls, with per-frame edges.</summary>
public sealed class VirtualButton
{
    private readonly List<Key> _keys = [];
    private bool _virtualHeld;
    private int _holds;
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

    /// <summary>
    /// An on-screen control takes hold of the button, at once. Holds are counted, so two controls
    /// bound to one name (or a control and <see cref="SetVirtual"/>) do not release each other;
    /// the button stays held until every hold is let go. A press and release within one frame
    /// still counts as a press.
    /// </summary>
    public void Press()
    {
        _holds++;
        _virtualPressedSinceLatch = true;
    }

    /// <summary>Lets go of one hold taken with <see cref="Press"/>; extra releases do nothing.</summary>
    public void Release()
    {
        if (_holds > 0)
        {
            _holds--;
        }
    }

    /// <summary>Drops every hold, for example when the window loses focus.</summary>
    internal void ReleaseAll()
    {
        _holds = 0;
        SetVirtual(false);
    }

    internal bool IsHeld(InputState input) => _virtualHeld || _holds > 0 || KeysHeld(input);

    internal void Latch(InputState input)
    {
        _heldBefore = _heldNow;
        _heldNow = _virtualHeld || _holds > 0 || _virtualPressedSinceLatch || KeysHeld(input);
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
