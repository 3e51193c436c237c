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

    /// <summary>Touches this frame (the mouse counts as one while the host says so).</summary>
    public static int TouchCount => World.Current.Input.TouchCount;

    /// <summary>Touch <paramref name="index"/> of this frame, 0 ≤ index &lt; <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index) => World.Current.Input.GetTouch(index);

    /// <summary>
    /// True in the frame the device's back key went down: Escape, on a device profile that has a
    /// back key (the phone). Always false on the desktop, where Escape is only a key.
    /// </summary>
    public static bool GetBackKeyDown()
    {
        var world = World.Current;
        return world.App.Profile.HasBackKey && world.Input.GetKeyDown(Key.Escape);
    }

    /// <summary>Value of a named virtual axis.</summary>
    public static float GetAxis(string name) => World.Current.Input.GetAxis(name);

    /// <summary>True while a named virtual button is held.</summary>
    public static bool GetButton(string name) => World.Current.Input.GetButton(name);

    /// <summary>True in the frame a named virtual button went down.</summary>
    public static bool GetButtonDown(string name) => World.Current.Input.GetButtonDown(name);

    /// <summary>True in the frame a named virtual button was released.</summary>
    public static bool GetButtonUp(string name) => World.Current.Input.GetButtonUp(name);
}
