namespace Hearth.Engine.UI;

/// <summary>
/// A line or block of text on a rect transform. <see cref="Version"/> moves only when something
/// that changes the text's look changes, so the renderer can keep its layout between frames;
/// writing the same string again is free.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private int _fontSize = 36;
    private TextAlignment _alignment = TextAlignment.MiddleCenter;
    private bool _bold;
    private bool _wrap = true;

    /// <summary>The text shown; null counts as empty. Takes effect at the next draw.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_value, value, StringComparison.Ordinal))
            {
                _value = value;
                Version++;
                Touch();
            }
        }
    }

    /// <summary>Glyph height in canvas units, at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Reshape(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>Where the text sits in the rectangle; centred by default.</summary>
    public TextAlignment Alignment
    {
        get => _alignment;
        set => Reshape(ref _alignment, value);
    }

    /// <summary>Bold face.</summary>
    public bool Bold
    {
        get => _bold;
        set => Reshape(ref _bold, value);
    }

    /// <summary>Break lines to fit the rectangle's width (on by default); off keeps each line whole.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Reshape(ref _wrap, value);
    }

    /// <summary>Counts changes of the text, size, alignment, face or wrapping.</summary>
    public int Version { get; private set; }

    private void Reshape<T>(ref T field, T value)
        where T : struct
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
            Touch();
        }
    }
}
