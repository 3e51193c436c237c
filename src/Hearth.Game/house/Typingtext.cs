using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Types its text widget's line out, one character every <see cref="Delay"/> seconds (one a
/// frame at 0): empty for the first delay, then growing until the whole line has stood for one
/// more delay.
/// </summary>
public sealed class Typingtext : Behaviour
{
    public float Delay;
    public string FullText = "";
    public string CurrentText = "";

    private Text? _text;

    /// <summary>True once the whole line has been shown and held for its last delay.</summary>
    public bool IsDone { get; private set; }

    protected override void Start()
    {
        _text = GetComponent<Text>();
        FullText = _text?.Value ?? "";
        StartRoutine(Type());
    }

    private IEnumerator Type()
    {
        var wait = Delay > 0f ? new WaitForSeconds(Delay) : null;
        for (var n = 0; n <= FullText.Length; n++)
        {
            CurrentText = FullText[..n];
            if (_text is not null)
            {
                _text.Value = CurrentText;
            }

            yield return wait;
        }

        IsDone = true;
    }
}
