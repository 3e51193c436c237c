using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Engine.Testing;

/// <summary>
/// Simulated pointer input for tests: each call sets the world's raw pointer state (button 0)
/// and runs one frame per step, as the host would between frames.
/// </summary>
public static class TestPointer
{
    /// <summary>The centre of the object's rect transform on screen, in pixels (y down).</summary>
    public static Vector2 ScreenCenterOf(GameObject target) =>
        target.Transform is RectTransform rect
            ? rect.GetScreenRect().Center
            : throw new ArgumentException($"'{target.Name}' has no RectTransform to aim at.", nameof(target));

    /// <summary>Moves the pointer to <paramref name="screenPosition"/> and runs a frame.</summary>
    public static void MoveTo(this TestWorld world, Vector2 screenPosition)
    {
        world.World.Input.SetPointer(screenPosition);
        world.Step();
    }

    /// <summary>Moves the pointer there, presses, and runs a frame.</summary>
    public static void PointerDown(this TestWorld world, Vector2 screenPosition)
    {
        world.World.Input.SetPointer(screenPosition);
        world.World.Input.SetPointerButton(0, true);
        world.Step();
    }

    /// <summary>Releases where the pointer is and runs a frame.</summary>
    public static void PointerUp(this TestWorld world)
    {
        world.World.Input.SetPointerButton(0, false);
        world.Step();
    }

    /// <summary>Moves the pointer there, releases, and runs a frame.</summary>
    public static void PointerUp(this TestWorld world, Vector2 screenPosition)
    {
        world.World.Input.SetPointer(screenPosition);
        world.PointerUp();
    }

    /// <summary>Hovers over the centre of the object, presses, and releases: three frames.</summary>
    public static void Click(this TestWorld world, GameObject target) => world.Click(ScreenCenterOf(target));

    /// <summary>Hovers over the position, presses, and releases: three frames.</summary>
    public static void Click(this TestWorld world, Vector2 screenPosition)
    {
        world.MoveTo(screenPosition);
        world.PointerDown(screenPosition);
        world.PointerUp();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/>
    /// even frames, then releases there: steps + 2 frames.
    /// </summary>
    public static void Drag(this TestWorld world, Vector2 from, Vector2 to, int steps = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        world.PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            world.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        world.PointerUp();
    }

    /// <summary>Drags from the centre of the object to <paramref name="to"/>.</summary>
    public static void Drag(this TestWorld world, GameObject target, Vector2 to, int steps = 10) =>
        world.Drag(ScreenCenterOf(target), to, steps);
}
