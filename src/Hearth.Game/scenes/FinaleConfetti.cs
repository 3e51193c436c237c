using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Confetti that falls, sways and turns over the finale for as long as it is shown, each piece
/// starting again above the top when it leaves the bottom. Real time, so a slowed game still cheers.
/// </summary>
public sealed class FinaleConfetti : Behaviour
{
    public List<RectTransform> pieces = [];
    public float height = 1080f;
    public float fallSpeed = 260f;

    private float[] _phase = [];
    private float[] _x = [];

    protected override void Update()
    {
        Scatter();
        var dt = Time.UnscaledDeltaTime;
        var span = height + 120f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var speed = fallSpeed * (0.75f + (0.5f * ((i * 37) % 11) / 10f));
            _phase[i] = (_phase[i] + (dt * speed / span)) % 1f;
            var fallen = _phase[i] * span;
            var sway = MathF.Sin((_phase[i] * 9f) + i) * 36f;
            var piece = pieces[i];
            piece.AnchoredPosition = new Vector2(_x[i] + sway, 60f - fallen);
            piece.LocalEulerAngles = new Vector3(0f, 0f, (_phase[i] * 720f) + (i * 29f));
        }
    }

    // Laid out on the first frame, once the builder has added every piece.
    private void Scatter()
    {
        if (_phase.Length != pieces.Count)
        {
            _phase = new float[pieces.Count];
            _x = new float[pieces.Count];
            for (var i = 0; i < pieces.Count; i++)
            {
                // Spread evenly over the drop so the first frame already looks mid-fall.
                _phase[i] = (i * 0.618034f) % 1f;
                _x[i] = pieces[i].AnchoredPosition.X;
            }
        }
    }
}
