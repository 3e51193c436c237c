using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>Holds a camera reference for scene wiring; the operation is deliberately empty.</summary>
public sealed class camera_position : Behaviour
{
    public Camera? cam;

    public void Cam()
    {
    }
}
