using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// What a kitchen item shows while the finger holds it: it lifts a little and its target glows.
/// Both end when the finger lets go or when a contact takes the item out of the finger.
/// </summary>
public sealed class KitchenDragFeedback : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public const float Lift = 1.08f;

    public MyDragingScript? drag;
    public GameObject? glow;

    private bool _held;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (drag is not { Enabled: true })
        {
            return;
        }

        _held = true;
        Transform.LocalScale = new Vector3(Lift, Lift, 1f);
        glow?.SetActive(true);
    }

    public void OnEndDrag(PointerEventData eventData) => Drop();

    protected override void Update()
    {
        if (_held && drag is not { Enabled: true })
        {
            Drop();
        }
    }

    protected override void OnDisable() => Drop();

    private void Drop()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        Transform.LocalScale = Vector3.One;
        glow?.SetActive(false);
    }
}
