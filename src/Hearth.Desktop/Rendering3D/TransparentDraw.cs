using System.Numerics;
using EngineMaterial = Hearth.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Rendering3D;

/// <summary>A see-through mesh waiting to be drawn, with its distance along the camera's forward.</summary>
internal struct TransparentDraw
{
    public GpuMesh Mesh;
    public EngineMaterial Material;
    public Matrix4x4 Model;
    public float Depth;
}
