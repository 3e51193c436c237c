/*
 * Presses one key in a fresh world after binding the default controls, and checks both axes and
 * the jump button after a single step.
 */
using Hearth.Desktop.Hosting;
using Hearth.Engine.Input;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Hosting;

public class ControlBindingsTests
{
    [Theory]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.Space, 0f, 0f)]
    public void MovementKeys_DriveTheirAxis(Key key, float horizontal, float vertical)
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        ControlBindings.Bind(input);

        // The key is set before the step because the step is what turns it into axis and button
        // state.
        input.SetKey(key, true);
        test.Step();

        Assert.Equal(horizontal, input.GetAxis("Horizontal"));
        Assert.Equal(vertical, input.GetAxis("Vertical"));
        // Space is the one row that must jump; it leaves both axes at zero.
        Assert.Equal(key == Key.Space, input.GetButtonDown("Jump"));
    }
}
