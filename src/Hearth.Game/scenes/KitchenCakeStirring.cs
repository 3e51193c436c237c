using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// The whisk's link to the batter's mixing animation: it runs while the finger holds the whisk
/// in the bowl and stops when the finger lifts, so the batter is mixed by stirring, not by waiting.
/// </summary>
public sealed class KitchenCakeStirring : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MyDragingScript? drag;
    public AnimationControll? mixing;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (drag is { Enabled: true })
        {
            mixing?.MixingAnimationStart();
        }
    }

    public void OnPointerUp(PointerEventData eventData) => mixing?.MixingAnimationStop();
}
