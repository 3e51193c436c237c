using Hearth.Engine.Runtime;

namespace Hearth.Bench.Render;

/// <summary>
/// Something else the measured frame draws on top of the 3D scene, such as a full UI screen: it
/// builds its objects into the bench's world once, then draws after the scene every engine frame.
/// </summary>
internal interface IFrameLayer
{
    /// <summary>The name printed beside the results.</summary>
    string Name { get; }

    /// <summary>Adds this layer's objects to the world, after the primitives are built.</summary>
    void Build(World world);

    /// <summary>Draws the layer; called inside the frame after the 3D scene.</summary>
    void Draw();
}
