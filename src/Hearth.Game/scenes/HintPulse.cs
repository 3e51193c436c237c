using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// A short swell that draws the eye: a card grows and settles, a guide line widens and narrows,
/// a few times over <see cref="Seconds"/>, then everything is back as it was. Real time, so a
/// hint given right after an ad is not slowed by the game's clock.
/// </summary>
public sealed class HintPulse : Behaviour
{
    /// <summary>Grown by up to <see cref="Grow"/> times its own scale.</summary>
    public Transform? Scaled;

    /// <summary>Widened by up to <see cref="Grow"/> times its own widths.</summary>
    public LineRenderer? Line;

    public float Seconds = 2.4f;
    public int Beats = 3;
    public float Grow = 0.6f;

    private float _left;
    private Vector3 _scale;
    private float _start;
    private float _end;

    /// <summary>True while the pulse runs.</summary>
    public bool Pulsing => _left > 0f;

    /// <summary>Starts the pulse again from its beginning.</summary>
    public void Pulse()
    {
        if (!Pulsing)
        {
            _scale = Scaled?.LocalScale ?? Vector3.One;
            _start = Line?.StartWidth ?? 0f;
            _end = Line?.EndWidth ?? 0f;
        }

        _left = Seconds;
    }

    protected override void Update()
    {
        if (!Pulsing)
        {
            return;
        }

        _left -= Time.UnscaledDeltaTime;
        var k = 1f;
        if (_left > 0f)
        {
            var wave = MathF.Sin((1f - (_left / Seconds)) * Beats * MathF.PI);
            k = 1f + (Grow * wave * wave);
        }

        if (Scaled is not null)
        {
            Scaled.LocalScale = _scale * k;
        }

        if (Line is not null)
        {
            Line.StartWidth = _start * k;
            Line.EndWidth = _end * k;
        }
    }
}
