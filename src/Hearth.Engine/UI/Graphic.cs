using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.UI;

/// <summary>
/// Something a canvas draws on a rect transform: colour and whether it takes pointer hits.
/// Invisible graphics (alpha 0) still take hits while <see cref="RaycastTarget"/> is on.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Color _tintColor = Color.White;

    /// <summary>The authored colour; a tween may animate it. Takes effect at the next draw.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Whether pointer hit tests see this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control's colour transition lays over <see cref="Color"/> (white when none).</summary>
    public Color TintColor
    {
        get => _tintColor;
        internal set => Change(ref _tintColor, value);
    }

    /// <summary>When something this graphic draws with last changed (its pose and layout are stamped on its transform).</summary>
    internal long LookStamp { get; private set; } = ChangeStamp.Next();

    /// <summary>The element's rect transform.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform to carry a {GetType().Name}.");

    /// <summary>The nearest enabled canvas on this object or above it, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Canvas { Enabled: true, IsDestroyed: false } canvas)
                    {
                        return canvas;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="TintColor"/>, alpha also times the input groups' alpha.</summary>
    public Color GetDrawColor(float groupAlpha) => new(
        Color.R * TintColor.R,
        Color.G * TintColor.G,
        Color.B * TintColor.B,
        Color.A * TintColor.A * groupAlpha);

    /// <summary>True when the screen position (pixels, y down) falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPosition) => RectTransform.ContainsScreenPoint(screenPosition);

    /// <inheritdoc />
    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Marks the graphic's look as changed, so the canvas drawing it draws it again.</summary>
    private protected void Touch() => LookStamp = ChangeStamp.Next();

    /// <summary>Sets <paramref name="field"/>, marking the look changed only when the value differs.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Touch();
        }
    }
}
