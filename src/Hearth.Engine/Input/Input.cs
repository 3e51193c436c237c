using System.Numerics;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Input;

/// <summary>The current world's input for this frame.</summary>
public static class Input
{
    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => World.Current.Input.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => World.Current.Input.GetKeyDown(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key) => World.Current.Input.GetKeyUp(key);

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public static Vector2 PointerPosition => World.Current.Input.PointerPosition;

    /// <summary>True while the pointer button is held.</summary>
    public static bool GetPointerButton(int button) => World.Current.Input.GetPointerButton(button);

    /// <summary>True in the frame the pointer button went down.</summary>
    public static bool GetPointerButtonDown(int button) => World.Current.Input.GetPointerButtonDown(button);

    /// <summary>True in the frame the pointer button was released.</summary>
    public static bool GetPointerButtonUp(int button) => World.Current.Input.GetPointerButtonUp(button);

    /// <summary>Value of a named virtual axis.</summary>
    public static float GetAxis(string name) => World.Current.Input.GetAxis(name);

    /// <summary>True while a named virtual button is held.</summary>
    public static bool GetButton(string name) => World.Current.Input.GetButton(name);

    /// <summary>True in the frame a named virtual button went down.</summary>
    public static bool GetButtonDown(string name) => World.Current.Input.GetButtonDown(name);

    /// <summary>True in the frame a named virtual button was released.</summary>
    public static bool GetButtonUp(string name) => World.Current.Input.GetButtonUp(name);
}
