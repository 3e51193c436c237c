using Hearth.Engine.Input;

namespace Hearth.Desktop.Hosting;

/// <summary>The keyboard's part of the game's named controls; on-screen controls add theirs later.</summary>
internal static class ControlBindings
{
    /// <summary>Binds "Horizontal", "Vertical" and "Jump" on <paramref name="input"/>.</summary>
    public static void Bind(InputState input)
    {
        var horizontal = input.Axis("Horizontal");
        horizontal.BindKeys(Key.A, Key.D);
        horizontal.BindKeys(Key.Left, Key.Right);
        var vertical = input.Axis("Vertical");
        vertical.BindKeys(Key.S, Key.W);
        vertical.BindKeys(Key.Down, Key.Up);
        input.Button("Jump").BindKey(Key.Space);
    }
}
