using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Soft background decoration shared by the title screens.</summary>
public static class Decor
{
    // Anchor, offset from it and diameter of each bubble; kept off the centre where the cards sit.
    private static readonly (Vector2 Anchor, Vector2 Offset, float Size)[] BubbleLayout =
    [
        (new Vector2(0f, 1f), new Vector2(-80f, 90f), 420f),
        (new Vector2(1f, 1f), new Vector2(60f, 60f), 300f),
        (new Vector2(1f, 0f), new Vector2(110f, -120f), 520f),
        (new Vector2(0f, 0f), new Vector2(-60f, -40f), 260f),
        (new Vector2(0.18f, 0.72f), Vector2.Zero, 70f),
        (new Vector2(0.84f, 0.3f), Vector2.Zero, 90f),
        (new Vector2(0.78f, 0.82f), Vector2.Zero, 46f),
    ];

    /// <summary>Large translucent pastel circles around the edges of <paramref name="parent"/>.</summary>
    public static void Bubbles(Transform parent)
    {
        Color[] colors = [Theme.Pink, Theme.Mint, Theme.Sky, Theme.Butter, Theme.Lavender, Theme.Peach, Theme.Mint];
        for (var i = 0; i < BubbleLayout.Length; i++)
        {
            var (anchor, offset, size) = BubbleLayout[i];
            var color = colors[i % colors.Length];
            Theme.Shape("Bubble", parent, anchor, offset, new Vector2(size), new Color(color.R, color.G, color.B, 0.55f), size);
        }
    }

    /// <summary>A short row of pastel dots under a title, centred at <paramref name="offset"/> from <paramref name="anchor"/>.</summary>
    public static void DotRow(Transform parent, Vector2 anchor, Vector2 offset)
    {
        Color[] colors = [Theme.Pink, Theme.Butter, Theme.Mint, Theme.Sky, Theme.Lavender];
        const float Size = 22f;
        const float Gap = 18f;
        var start = offset.X - ((colors.Length - 1) * (Size + Gap) * 0.5f);
        for (var i = 0; i < colors.Length; i++)
        {
            Theme.Shape("Dot", parent, anchor, new Vector2(start + (i * (Size + Gap)), offset.Y), new Vector2(Size), colors[i], Size);
        }
    }
}
