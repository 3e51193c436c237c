using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.UI;

/// <summary>
/// A soft drop shadow under the graphic on the same object, drawn just before it. Under an
/// <see cref="Image"/> it takes the image's whole rounded rectangle (not only a filled part);
/// under a <see cref="Text"/> it is a copy of the glyphs, moved by <see cref="Offset"/>, and
/// <see cref="Softness"/> is not used. Its alpha is multiplied by the graphic's drawn alpha, so
/// fading the graphic or its input group fades the shadow with it. Changes take effect at the
/// next draw.
/// </summary>
public sealed class Shadow : Behaviour
{
    private float _softness = 16f;
    private Color _color = new(0.25f, 0.18f, 0.2f, 0.22f);
    private Vector2 _offset = new(0f, -6f);

    /// <summary>Colour of the shadow where it is darkest; a light translucent grey by default.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>How far the shadow is moved from the graphic, in canvas units with y up (a shadow below has a negative y).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Width of the shadow's blurred edge in canvas units, half inside and half outside its outline; 0 gives a hard edge. Below 0 or NaN counts as 0.</summary>
    public float Softness
    {
        get => _softness;
        set => Change(ref _softness, float.IsNaN(value) ? 0f : Math.Max(0f, value));
    }

    /// <summary>When the shadow's look last changed.</summary>
    internal long LookStamp { get; private set; } = ChangeStamp.Next();

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LookStamp = ChangeStamp.Next();
        }
    }
}
