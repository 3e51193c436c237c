using System.Numerics;

namespace Hearth.Engine.Input;

/// <summary>
/// Keys, pointer and named virtual axes and buttons for one frame. The host (or a test) sets
/// raw state at any time; <see cref="BeginFrame"/> turns it into this frame's down/up edges.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private const int PointerButtons = 3;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _rawButtons = new bool[PointerButtons];
    private readonly bool[] _buttons = new bool[PointerButtons];
    private readonly bool[] _buttonsBefore = new bool[PointerButtons];
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);
    private readonly List<VirtualAxis> _axisList = [];
    private readonly Dictionary<string, VirtualButton> _virtualButtons = new(StringComparer.Ordinal);
    private readonly List<VirtualButton> _buttonList = [];

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>
    /// When true, pointer button 0 also reads as one touch (finger 0), so touch code runs with a
    /// mouse. The host sets it; off by default. Takes effect at the next <see cref="BeginFrame"/>.
    /// </summary>
    public bool PointerAsTouch { get; set; }

    /// <summary>
    /// Touches this frame: 1 from the frame the touch began through the frame it ended or was
    /// cancelled (so that phase is seen once), otherwise 0.
    /// </summary>
    public int TouchCount { get; private set; }

    private Vector2 _rawPointer;
    private Vector2 _pointerBefore;
    private float _rawScroll;
    private Touch _touch;
    private bool _touchCanceled;

    /// <summary>Sets whether a key is held (host side).</summary>
    public void SetKey(Key key, bool held) => _rawKeys[(int)key] = held;

    /// <summary>Sets the pointer position in screen pixels (host side).</summary>
    public void SetPointer(Vector2 position) => _rawPointer = position;

    /// <summary>Sets whether a pointer button is held (host side).</summary>
    public void SetPointerButton(int button, bool held) => _rawButtons[button] = held;

    /// <summary>Adds wheel movement for the coming frame (host side).</summary>
    public void AddScroll(float delta) => _rawScroll += delta;

    /// <summary>Latches the raw state into this frame's state. Called by the world first thing in a frame.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _keysBefore, KeyCount);
        Array.Copy(_rawKeys, _keys, KeyCount);
        Array.Copy(_buttons, _buttonsBefore, PointerButtons);
        Array.Copy(_rawButtons, _buttons, PointerButtons);
        _pointerBefore = PointerPosition;
        PointerPosition = _rawPointer;
        PointerDelta = PointerPosition - _pointerBefore;
        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        LatchTouch();
        for (var i = 0; i < _axisList.Count; i++)
        {
            _axisList[i].BeginFrame();
        }

        for (var i = 0; i < _buttonList.Count; i++)
        {
            _buttonList[i].Latch(this);
        }
    }

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _keys[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    /// <summary>True while the pointer button is held (0 left, 1 right, 2 middle).</summary>
    public bool GetPointerButton(int button) => _buttons[button];

    /// <summary>True in the frame the pointer button went down.</summary>
    public bool GetPointerButtonDown(int button) => _buttons[button] && !_buttonsBefore[button];

    /// <summary>True in the frame the pointer button was released.</summary>
    public bool GetPointerButtonUp(int button) => !_buttons[button] && _buttonsBefore[button];

    /// <summary>Touch <paramref name="index"/> of this frame, 0 ≤ index &lt; <see cref="TouchCount"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such touch this frame.</exception>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
        }

        return _touch;
    }

    /// <summary>The named axis, created on first use.</summary>
    public VirtualAxis Axis(string name)
    {
        if (!_axes.TryGetValue(name, out var axis))
        {
            axis = new VirtualAxis(name);
            _axes.Add(name, axis);
            _axisList.Add(axis);
        }

        return axis;
    }

    /// <summary>The named button, created on first use.</summary>
    public VirtualButton Button(string name)
    {
        if (!_virtualButtons.TryGetValue(name, out var button))
        {
            button = new VirtualButton(name);
            _virtualButtons.Add(name, button);
            _buttonList.Add(button);
        }

        return button;
    }

    /// <summary>Value of a named axis in -1..1 (keys plus on-screen controls), or its raw sum for unbounded axes.</summary>
    public float GetAxis(string name) => Axis(name).Read(this);

    /// <summary>True while a named button is held by a key or an on-screen control.</summary>
    public bool GetButton(string name) => Button(name).IsHeld(this);

    /// <summary>True in the frame a named button went down.</summary>
    public bool GetButtonDown(string name) => Button(name).Down;

    /// <summary>True in the frame a named button was released.</summary>
    public bool GetButtonUp(string name) => Button(name).Up;

    /// <summary>Releases everything, for example when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawButtons);
        _touchCanceled = TouchIsDown;
        foreach (var axis in _axisList)
        {
            axis.SetVirtual(0f);
            axis.BeginFrame();
        }

        foreach (var button in _buttonList)
        {
            button.ReleaseAll();
        }
    }

    private bool TouchIsDown => TouchCount > 0 && _touch.Phase < TouchPhase.Ended;

    private void LatchTouch()
    {
        var down = PointerAsTouch && _buttons[0];
        var wasDown = TouchIsDown;
        if (wasDown && (_touchCanceled || !down))
        {
            _touch = new Touch(_touch.FingerId, PointerPosition, PointerDelta, _touchCanceled ? TouchPhase.Canceled : TouchPhase.Ended);
        }
        else if (wasDown)
        {
            _touch = new Touch(_touch.FingerId, PointerPosition, PointerDelta, PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else if (down)
        {
            _touch = new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began);
        }

        TouchCount = wasDown || down ? 1 : 0;
        _touchCanceled = false;
    }
}
