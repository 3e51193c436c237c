/*
 * Carries a UI item along with the pointer and decides what happens when it is let go.
 * OnPointerDown may first bring the item under the finger; each OnDrag then adds the pointer's
 * movement, clamps the result and mirrors it, in that order; OnPointerUp sends it back if so
 * configured. Awake records the start position, so the item must be in place by then. The
 * CanvasGroup stops taking raycasts during the drag, and a few tags and names add hint, sorting
 * and mixing effects.
 */
using System.Collections;
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// Moves a kitchen item on a UI canvas with the finger: optional clamping to a rectangle,
/// mirroring across a vertical line, a return to where it started when the finger lifts, and the
/// hint hand and mixing effects of the few items whose tag or name asks for them.
/// </summary>
public sealed class MyDragingScript : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Compared exactly with the object's tag, so the spelling must stay the same as on the tagged
    /// objects.
    /// </summary>
    public const string HintTag = "ItemDraggeds";
    public const string KnifeTag = "Knfie";
    public const string KababName = "KababDragging";
    public const string MixtureName = "MixureVege";
    public const string MixingTween = "MixingAnimation";
    public const float ReturnSeconds = 0.3f;
    public const float FadeStepSeconds = 0.4f;

    public GrabPoint GrabArea;
    public RotatePoint Rotate;
    public Movement MovetoStart;
    public Clamping ClampType;
    public OnUpPosition Position;
    public PositionType Type;
    public float RotateX;
    public GameObject? RotateObj;
    /// <summary>
    /// X1 and Y1 are the low bounds, X2 and Y2 the high ones, read in local or world space
    /// according to Type.
    /// </summary>
    public float X1;
    public float X2;
    public float Y1;
    public float Y2;
    /// <summary>
    /// Written to the item's z on every clamp, replacing the depth it had.
    /// </summary>
    public float Z;
    public Canvas? canvas;
    public GameObject? Hand;
    public ParticleSystem? particles;

    private static readonly WaitForSeconds FadeStep = new(FadeStepSeconds);

    public RectTransform? RT;
    public CanvasGroup? canvasgroup;
    public Vector3 StartPosition;
    public Vector3 LocalPosition;
    /// <summary>
    /// True until mixing has started or the mixture item is let go; nothing in this class sets it
    /// back.
    /// </summary>
    public bool onetime2 = true;
    public bool onetime = true;

    protected override void Awake()
    {
        StartPosition = Transform.Position;
        LocalPosition = Transform.LocalPosition;
        // Null when the item isn't on a RectTransform, in which case dragging doesn't move it.
        RT = Transform as RectTransform;
        canvasgroup = GetComponent<CanvasGroup>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // Only Pivot grabbing jumps the item to the finger. With AnyWhere it keeps its distance
        // from the finger, since OnDrag only adds movement.
        if (GrabArea != GrabPoint.Pivot || canvas is null)
        {
            return;
        }

        var canvasRect = canvas.RectTransform;
        if (!canvasRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            return;
        }

        var world = canvasRect.TransformPoint(new Vector3(local, 0f));
        // Keeps the item's own z, because the converted point lies on the canvas plane.
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (canvasgroup is not null)
        {
            // Lets pointer hits pass through the dragged item to what lies under it; OnEndDrag
            // turns them on again.
            canvasgroup.BlocksRaycasts = false;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (canvasgroup is not null)
        {
            canvasgroup.BlocksRaycasts = true;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        var tag = GameObject.Tag;
        if (tag == HintTag || tag == KnifeTag)
        {
            Hand?.SetActive(false);
        }

        var name = GameObject.Name;
        if (name == KababName)
        {
            Hand?.SetActive(false);
            DrawOnTop(true);
        }

        if (name == MixtureName && onetime2)
        {
            StartMixing();
        }

        Move(eventData.Delta);
        // Clamping follows the move because it corrects the position just reached, and mirroring
        // comes last so that it tests the corrected x.
        if (ClampType == Clamping.Clamp)
        {
            ClampInside();
        }

        if (Rotate == RotatePoint.Yes)
        {
            MirrorAcrossLine();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (GameObject.Name == MixtureName)
        {
            onetime2 = false;
            Hand?.SetActive(true);
            // Both kitchens are told, and the call reaches only one that is live. StartMixing does
            // the same with reduceOpacity.
            BurgerSceneController.Live?.reduceOpacityPause();
            BeafgamePlay.Live?.reduceOpacityPause();
        }

        // With any other setting the item stays where it was dropped.
        if (Position == OnUpPosition.StartPosition)
        {
            ReturnToStart();
        }
    }

    private void StartMixing()
    {
        onetime2 = false;
        Hand?.SetActive(false);
        particles?.Play();
        StartRoutine(FadeInParticles());
        GetComponent<TweenPlayer>()?.Play(MixingTween);
        BurgerSceneController.Live?.reduceOpacity();
        BeafgamePlay.Live?.reduceOpacity();
    }

    // The pointer reports screen pixels with y down; the canvas counts up.
    private void Move(Vector2 delta)
    {
        if (RT is null || canvas is null)
        {
            return;
        }

        var scale = canvas.ScaleFactor;
        // Dividing by the canvas scale keeps the item level with the finger: at scale 2, a pointer
        // delta of (10, 6) moves it by (5, -3).
        RT.AnchoredPosition += new Vector2(delta.X / scale, -delta.Y / scale);
    }

    private void ClampInside()
    {
        var p = Type == PositionType.LocalPosition ? Transform.LocalPosition : Transform.Position;
        // With X1 = -100 and X2 = 100, an x of -130 becomes -100 and an x of 40 stays.
        var clamped = new Vector3(Bound(p.X, X1, X2), Bound(p.Y, Y1, Y2), Z);
        if (Type == PositionType.LocalPosition)
        {
            Transform.LocalPosition = clamped;
        }
        else
        {
            Transform.Position = clamped;
        }
    }

    // Tested low bound first, as authored: reversed bounds send everything to one of them.
    private static float Bound(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private void MirrorAcrossLine()
    {
        if (RotateObj is null)
        {
            return;
        }

        var x = Transform.LocalPosition.X;
        var other = RotateObj.Transform.LocalScale;
        // Flips only when RotateObj's facing disagrees with the item's side of the line, so once
        // per crossing. With RotateX 0 and a scale of 1, x = -5 turns it to -1; the next drag at
        // -6 finds it negative and leaves it. An X scale of 0 never flips. Both objects get a z
        // scale of 0.
        if ((x < RotateX && other.X > 0f) || (x >= RotateX && other.X < 0f))
        {
            RotateObj.Transform.LocalScale = new Vector3(-other.X, other.Y, 0f);
            var own = Transform.LocalScale;
            Transform.LocalScale = new Vector3(-own.X, own.Y, 0f);
        }
    }

    /// <summary>
    /// Type decides which recorded start is used, local or world, and MovetoStart whether the item
    /// jumps or slides there.
    /// </summary>
    private void ReturnToStart()
    {
        switch (Type, MovetoStart)
        {
            case (PositionType.LocalPosition, Movement.Fast):
                Transform.LocalPosition = LocalPosition;
                break;
            case (PositionType.LocalPosition, Movement.Smooth):
                Transform.TweenLocalPosition(LocalPosition, ReturnSeconds);
                break;
            case (PositionType.Position, Movement.Fast):
                Transform.Position = StartPosition;
                break;
            default:
                var back = Transform.TweenPosition(StartPosition, ReturnSeconds);
                if (GameObject.Name == KababName)
                {
                    // Sorting is restored only when the slide ends, so the item stays on top all
                    // the way back.
                    back.OnComplete(() => DrawOnTop(false));
                }

                break;
        }
    }

    private void DrawOnTop(bool on)
    {
        // Works only on an item with a Canvas of its own; without one the drawing order is
        // unchanged.
        if (GetComponent<Canvas>() is { } own)
        {
            own.OverrideSorting = on;
        }
    }

    private IEnumerator FadeInParticles()
    {
        // The fade runs once per item; later calls end here.
        if (!onetime)
        {
            yield break;
        }

        onetime = false;
        yield return FadeStep;
        // Alpha rises in eight steps of 0.05, from 0.05 after 0.4 s to 0.4 after 3.2 s. No wait
        // follows the last step.
        for (var step = 1; step <= 8; step++)
        {
            if (particles is not null)
            {
                particles.StartColor = new Color(1f, 1f, 1f, step * 0.05f);
            }

            if (step < 8)
            {
                yield return FadeStep;
            }
        }
    }
}
