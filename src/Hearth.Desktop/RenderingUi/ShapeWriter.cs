using System.Numerics;
using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws the filled shapes of the UI as quads: rounded boxes, bands between two sizes of a
/// box (smooth edges, outlines, shadows), boxes cut to a rectangle (bar fills) and pie slices
/// (radial fills). Points are worked out in the element's canvas units and mapped to the window
/// once each; all scratch space is allocated up front.
/// </summary>
internal sealed class ShapeWriter
{
    private const int MaxPolygon = RoundedBox.MaxPoints + 16;
    private const float PieStepDegrees = 3f;

    // Opacity stops across a shadow's soft edge, inside to outside: a smoothstep, which reads as a blur.
    private static readonly float[] ShadowStops = [1f, 0.74f, 0.26f, 0f];

    private readonly Vector2[] _ringA = new Vector2[MaxPolygon];
    private readonly Vector2[] _ringB = new Vector2[MaxPolygon];
    private readonly Vector2[] _scratch = new Vector2[MaxPolygon];
    private readonly float[] _corners = new float[4];

    /// <summary>The box grown by <paramref name="offset"/>, filled, with an edge that fades out over <paramref name="feather"/> canvas units (none when 0).</summary>
    public void FillBox(in ScreenTransform t, in RoundedBox box, float offset, Color color, float feather, in UvMap uv, uint texture)
    {
        var n = box.PointCount;
        Ring(box, offset, _ringA);
        Fan(t, box.Center, _ringA, n, true, color, uv, texture);
        if (feather > 0f)
        {
            Ring(box, offset + feather, _ringB);
            Band(t, _ringA, color, _ringB, UiColors.Fade(color, 0f), n, true, uv, texture);
        }
    }

    /// <summary>The band between the box grown by <paramref name="inner"/> and by <paramref name="outer"/>, its colour blending from one edge to the other.</summary>
    public void FillBand(in ScreenTransform t, in RoundedBox box, float inner, Color innerColor, float outer, Color outerColor)
    {
        var n = box.PointCount;
        Ring(box, inner, _ringA);
        Ring(box, outer, _ringB);
        Band(t, _ringA, innerColor, _ringB, outerColor, n, true, UvMap.None, Rlgl.GetTextureIdDefault());
    }

    /// <summary>
    /// A soft shadow of the box: solid inside, fading out over <paramref name="softness"/> canvas
    /// units centred on its edge. With <paramref name="coreHidden"/> the solid middle is left out,
    /// for a shadow whose middle lies wholly under an opaque body.
    /// </summary>
    public void Shadow(in ScreenTransform t, in RoundedBox box, float softness, float feather, Color color, bool coreHidden)
    {
        var white = Rlgl.GetTextureIdDefault();
        if (softness <= feather)
        {
            FillBox(t, box, 0f, color, feather, UvMap.None, white);
            return;
        }

        var n = box.PointCount;
        var half = softness * 0.5f;
        var step = softness / (ShadowStops.Length - 1);
        Ring(box, -half, _ringA);
        if (!coreHidden)
        {
            Fan(t, box.Center, _ringA, n, true, color, UvMap.None, white);
        }

        for (var i = 1; i < ShadowStops.Length; i++)
        {
            Ring(box, -half + (step * i), _ringB);
            Band(t, _ringA, UiColors.Fade(color, ShadowStops[i - 1]), _ringB, UiColors.Fade(color, ShadowStops[i]), n, true, UvMap.None, white);
            Array.Copy(_ringB, _ringA, n);
        }
    }

    /// <summary>The part of the box inside <paramref name="keep"/> (canvas units), for bars that fill from one edge.</summary>
    public void FillCut(in ScreenTransform t, in RoundedBox box, Rect keep, Color color, float feather, in UvMap uv, uint texture)
    {
        var n = box.PointCount;
        Ring(box, 0f, _ringA);
        n = PolygonClip.ToRect(_ringA, n, keep, _scratch);
        if (n < 3)
        {
            return;
        }

        var center = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            center += _ringA[i];
        }

        Fan(t, center / n, _ringA, n, true, color, uv, texture);
        if (feather > 0f)
        {
            PolygonClip.Grow(_ringA, n, feather, _ringB);
            Band(t, _ringA, color, _ringB, UiColors.Fade(color, 0f), n, true, uv, texture);
        }
    }

    /// <summary>
    /// The slice of the box from <paramref name="startDegrees"/> (counter-clockwise from +x, y up)
    /// through <paramref name="sweepDegrees"/> (negative turns clockwise), as a fan from the centre.
    /// </summary>
    public void FillPie(in ScreenTransform t, in RoundedBox box, float startDegrees, float sweepDegrees, Color color, float feather, in UvMap uv, uint texture)
    {
        var total = MathF.Abs(sweepDegrees);
        if (total < 1e-3f)
        {
            return;
        }

        if (total >= 360f - 1e-3f)
        {
            FillBox(t, box, 0f, color, feather, uv, texture);
            return;
        }

        var n = PieEdge(box, startDegrees, sweepDegrees, feather);
        Fan(t, box.Center, _ringA, n, false, color, uv, texture);
        if (feather > 0f)
        {
            Band(t, _ringA, color, _ringB, UiColors.Fade(color, 0f), n, false, uv, texture);
        }
    }

    // Edge points of the slice into _ringA, their smoothed-edge partners into _ringB; the
    // corners of a square box are always among them, so its corners stay sharp.
    private int PieEdge(in RoundedBox box, float startDegrees, float sweepDegrees, float feather)
    {
        var total = MathF.Abs(sweepDegrees);
        var turn = sweepDegrees < 0f ? -1f : 1f;
        var diagonal = MathF.Atan2(box.HalfSize.Y, box.HalfSize.X) * (180f / MathF.PI);
        var cornerCount = 0;
        AddCorner(diagonal, startDegrees, turn, total, ref cornerCount);
        AddCorner(180f - diagonal, startDegrees, turn, total, ref cornerCount);
        AddCorner(180f + diagonal, startDegrees, turn, total, ref cornerCount);
        AddCorner(360f - diagonal, startDegrees, turn, total, ref cornerCount);
        SortCorners(cornerCount);

        var steps = Math.Max(1, (int)MathF.Ceiling(total / PieStepDegrees));
        var n = 0;
        var corner = 0;
        for (var s = 0; s <= steps; s++)
        {
            var along = total * s / steps;
            while (corner < cornerCount && _corners[corner] < along)
            {
                n = AddEdge(box, startDegrees + (turn * _corners[corner++]), feather, n);
            }

            n = AddEdge(box, startDegrees + (turn * along), feather, n);
        }

        return n;
    }

    // At most four: an insertion sort, as the runtime's sort allocates its helper on first use.
    private void SortCorners(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var value = _corners[i];
            var j = i - 1;
            while (j >= 0 && _corners[j] > value)
            {
                _corners[j + 1] = _corners[j];
                j--;
            }

            _corners[j + 1] = value;
        }
    }

    private void AddCorner(float degrees, float start, float turn, float total, ref int count)
    {
        var along = (turn * (degrees - start)) % 360f;
        if (along < 0f)
        {
            along += 360f;
        }

        if (along > 1e-3f && along < total - 1e-3f)
        {
            _corners[count++] = along;
        }
    }

    private int AddEdge(in RoundedBox box, float degrees, float feather, int at)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var p = box.Edge(new Vector2(cos, sin), out var outward);
        _ringA[at] = p;
        _ringB[at] = p + (outward * feather);
        return at + 1;
    }

    private static void Ring(in RoundedBox box, float offset, Vector2[] into)
    {
        var n = box.PointCount;
        for (var i = 0; i < n; i++)
        {
            into[i] = box.Point(i, offset);
        }
    }

    private static void Fan(in ScreenTransform t, Vector2 center, Vector2[] edge, int n, bool closed, Color color, in UvMap uv, uint texture)
    {
        var pieces = closed ? n : n - 1;
        var c = t.Apply(center);
        var cuv = uv.Map(center);
        QuadSink.Begin(texture, pieces);
        for (var i = 0; i < pieces; i++)
        {
            var a = edge[i];
            var b = edge[i + 1 == n ? 0 : i + 1];
            var sb = t.Apply(b);
            var uvb = uv.Map(b);
            QuadSink.Vertex(c, cuv, color);
            QuadSink.Vertex(t.Apply(a), uv.Map(a), color);
            QuadSink.Vertex(sb, uvb, color);
            QuadSink.Vertex(sb, uvb, color);
        }

        QuadSink.End();
    }

    private static void Band(in ScreenTransform t, Vector2[] inner, Color innerColor, Vector2[] outer, Color outerColor, int n, bool closed, in UvMap uv, uint texture)
    {
        var pieces = closed ? n : n - 1;
        QuadSink.Begin(texture, pieces);
        for (var i = 0; i < pieces; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var a0 = inner[i];
            var a1 = inner[j];
            var b0 = outer[i];
            var b1 = outer[j];
            QuadSink.Vertex(t.Apply(a0), uv.Map(a0), innerColor);
            QuadSink.Vertex(t.Apply(b0), uv.Map(b0), outerColor);
            QuadSink.Vertex(t.Apply(b1), uv.Map(b1), outerColor);
            QuadSink.Vertex(t.Apply(a1), uv.Map(a1), innerColor);
        }

        QuadSink.End();
    }
}
