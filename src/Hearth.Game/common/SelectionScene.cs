using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>Lets the scene's page-turning control take input only once its first frame has been drawn.</summary>
public sealed class SelectionScene : Behaviour
{
    public Selectable? bookscript;

    protected override void Start() => StartRoutine(Ready());

    private IEnumerator Ready()
    {
        yield return WaitForEndOfFrame.Instance;
        if (bookscript.IsAlive())
        {
            bookscript.Interactable = true;
        }
    }
}
