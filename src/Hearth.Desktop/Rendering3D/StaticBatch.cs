using EngineMaterial = Hearth.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Rendering3D;

/// <summary>Static geometry of one material on one layer, merged in world space into one GPU mesh.</summary>
internal readonly record struct StaticBatch(GpuMesh Mesh, EngineMaterial Material, int Layer);
