using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The rings that show what was chosen, and the start button they go with: choosing a mode
/// clears both, so the start button only shows for a choice made on the panel in view.
/// </summary>
internal sealed class SelectionMarks
{
    private readonly GameObject _start;
    private RectTransform? _modeRing;
    private RectTransform? _levelRing;

    public SelectionMarks(GameObject start) => _start = start;

    /// <summary>A ring of <paramref name="size"/> under <paramref name="parent"/>, hidden, drawn over its siblings.</summary>
    public static RectTransform Ring(string name, Transform parent, Vector2 size, float radius)
    {
        var ring = Theme.Shape(name, parent, new Vector2(0.5f), Vector2.Zero, size, new Hearth.Engine.Mathematics.Color(1f, 1f, 1f, 0f), radius);
        ring.OutlineWidth = 10f;
        ring.OutlineColor = Theme.Violet;
        ring.GameObject.SetActive(false);
        return ring.RectTransform;
    }

    public void UseRings(RectTransform? modeRing, RectTransform? levelRing)
    {
        _modeRing = modeRing ?? _modeRing;
        _levelRing = levelRing ?? _levelRing;
    }

    /// <summary>Before a mode opens: no start button, no ring.</summary>
    public void Clear()
    {
        _start.SetActive(false);
        _modeRing?.GameObject.SetActive(false);
        _levelRing?.GameObject.SetActive(false);
    }

    public void MarkMode(RectTransform card) => Mark(_modeRing, card);

    public void MarkLevel(RectTransform button) => Mark(_levelRing, button);

    private static void Mark(RectTransform? ring, RectTransform target)
    {
        if (ring is null)
        {
            return;
        }

        ring.AnchoredPosition = target.AnchoredPosition;
        ring.Transform.SetAsLastSibling();
        ring.GameObject.SetActive(true);
    }
}
