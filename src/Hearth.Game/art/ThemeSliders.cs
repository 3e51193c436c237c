using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>A pill-shaped slider from 0 to 1: a soft track, a coloured fill cut at the value and a round cream knob.</summary>
public static class ThemeSliders
{
    /// <summary>
    /// A slider of <paramref name="size"/> (canvas units) whose fill is <paramref name="fill"/>, a
    /// horizontally filled image kept at the slider's value.
    /// </summary>
    public static Slider Add(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, out Image fill)
    {
        var centre = new Vector2(0.5f);
        var track = Theme.Panel(name, parent, anchor, offset, size, Theme.Track, size.Y * 0.5f);

        // Fill and knob share one inset strip, so the fill's cut always sits under the knob's centre.
        var knobSide = size.Y + 20f;
        var strip = new Vector2(size.X - size.Y, size.Y);
        fill = Theme.Shape("Fill", track.Transform, centre, Vector2.Zero, new Vector2(size.X - 12f, size.Y - 12f), color, (size.Y - 12f) * 0.5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        var area = Theme.Place("Handle Slide Area", track.Transform, centre, Vector2.Zero, strip);
        var knob = Theme.Panel("Handle", area, centre, Vector2.Zero, new Vector2(knobSide), Theme.Cream, knobSide * 0.5f);
        knob.OutlineWidth = 5f;
        knob.OutlineColor = color;
        knob.RectTransform.SizeDelta = new Vector2(knobSide, knobSide - size.Y);

        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.HandleRect = knob.RectTransform;
        var shown = fill;
        slider.OnValueChanged.AddListener(_ => shown.FillAmount = slider.NormalizedValue);
        return slider;
    }
}
