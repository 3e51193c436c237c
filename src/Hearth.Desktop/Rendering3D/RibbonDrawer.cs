using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Draws line renderers as strips that turn to face the camera, widths and colours blended by
/// distance along the line. The texture runs along the strip (u) and across it (v, 0 on the side
/// that looks up on screen when the line runs left to right), with the material's tiling and
/// offset, so moving the offset scrolls it.
/// </summary>
internal sealed class RibbonDrawer
{
    private Vector3[] _points = new Vector3[16];
    private float[] _distances = new float[16];
    private Vector3[] _sides = new Vector3[16];

    public void Draw(LineRenderer line, Camera camera, GpuTextureCache textures, int frame)
    {
        var count = Gather(line);
        if (count < 2)
        {
            return;
        }

        var length = _distances[count - 1];
        if (length <= 1e-6f)
        {
            return;
        }

        var slots = line.MaterialSlots;
        var material = slots.Length > 0 ? slots[0] : null;
        var tint = material?.Color ?? EngineColor.White;
        var scale = material?.MainTextureScale ?? Vector2.One;
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        FaceCamera(line, camera, count, length);

        Rlgl.SetBlendMode(SurfaceKinds.Blend(material?.Shader ?? ShaderKind.UnlitTransparent));
        Rlgl.SetTexture(textures.Get(material?.MainTexture, frame).Id);
        var tile = line.TextureMode == LineTextureMode.Tile;
        for (var i = 0; i + 1 < count; i++)
        {
            float f0 = _distances[i] / length, f1 = _distances[i + 1] / length;
            var u0 = ((tile ? _distances[i] : f0) * scale.X) + offset.X;
            var u1 = ((tile ? _distances[i + 1] : f1) * scale.X) + offset.X;
            float vTop = offset.Y, vBottom = scale.Y + offset.Y;
            var c0 = Immediate.Bytes(line.ColorAt(f0), tint);
            var c1 = Immediate.Bytes(line.ColorAt(f1), tint);
            Immediate.Quad(
                _points[i] - _sides[i], new Vector2(u0, vTop), c0,
                _points[i + 1] - _sides[i + 1], new Vector2(u1, vTop), c1,
                _points[i + 1] + _sides[i + 1], new Vector2(u1, vBottom), c1,
                _points[i] + _sides[i], new Vector2(u0, vBottom), c0);
        }

        Rlgl.SetTexture(0);
    }

    // World points (closing the loop) and the distance along the line to each.
    private int Gather(LineRenderer line)
    {
        var n = line.PositionCount;
        var count = line.Loop && n > 2 ? n + 1 : n;
        if (_points.Length < count)
        {
            var size = Math.Max(count, _points.Length * 2);
            Array.Resize(ref _points, size);
            Array.Resize(ref _distances, size);
            Array.Resize(ref _sides, size);
        }

        for (var i = 0; i < n; i++)
        {
            _points[i] = line.GetWorldPosition(i);
        }

        if (count > n)
        {
            _points[n] = _points[0];
        }

        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            total += i == 0 ? 0f : Vector3.Distance(_points[i - 1], _points[i]);
            _distances[i] = total;
        }

        return count;
    }

    // Half-width offsets, square to both the line and the view, at each point.
    private void FaceCamera(LineRenderer line, Camera camera, int count, float length)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var closed = line.Loop && count > line.PositionCount;
        for (var i = 0; i < count; i++)
        {
            var prev = i > 0 ? _points[i - 1] : closed ? _points[count - 2] : _points[i];
            var next = i + 1 < count ? _points[i + 1] : closed ? _points[1] : _points[i];
            var tangent = Direction(next - _points[i]) + Direction(_points[i] - prev);
            var view = camera.Orthographic ? forward : _points[i] - eye;
            var side = Vector3.Cross(tangent, view);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : camera.Transform.Up;
            _sides[i] = side * (line.WidthAt(_distances[i] / length) * 0.5f);
        }
    }

    private static Vector3 Direction(Vector3 v)
    {
        var l = v.Length();
        return l > 1e-6f ? v / l : Vector3.Zero;
    }
}
