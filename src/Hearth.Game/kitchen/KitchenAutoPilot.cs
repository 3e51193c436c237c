/*
 * Turns the state of whichever kitchen is live into pointer gestures. Each Update does one thing:
 * advances the gesture under way, counts down the pause after it, or looks for the next move,
 * trying the cake kitchen first, then beef, then burger. Shelf and Play follow the numbered steps
 * of the last two, while PlayCake takes its move from CakeMoves. Every move ends in Begin, which
 * stores the path, and Continue then walks it through Hover, Press, Move or Stir, and Release over
 * the following frames.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// Plays a kitchen the way a finger does, for scripted runs and tests: reads the shelf's current
/// step, taps its button, drags each item the step asks for onto its contact area (pointer down,
/// even moves, up), stirs while the stirring lasts, and presses the finishing buttons. It only
/// moves the pointer, so a missed drop slides home as a player's would and is tried again. In the
/// cake kitchen it makes the kitchen's listed moves: drags, the whisk, the oven's buttons and door,
/// and the decoration choices and items.
/// Level panels are left to whoever runs it.
/// </summary>
public sealed class KitchenAutoPilot : Behaviour
{
    /// <summary>
    /// One flag per drag of the current step, set when its drag starts. Done needs it to tell an
    /// item already delivered from one whose drag has not been switched on yet.
    /// </summary>
    private readonly List<bool> _tried = [];
    /// <summary>
    /// Starts at -1, which no usable step id equals, so the first step seen resets the progress
    /// fields.
    /// </summary>
    private int _step = -1;
    private bool _tapped;
    private int _pair;
    private Gesture _gesture;
    private int _frame;
    private Vector2 _from;
    private Vector2 _to;
    private float _wait;
    /// <summary>
    /// What Press turns into: Stir, or Move for drags and taps alike.
    /// </summary>
    private Gesture _kind;
    private int _moveFrames;
    private BurgerSceneController? _kitchen;
    private KitchenChoicePanel? _choice;
    private CakeGamePlay? _cake;
    private CakeMoves? _cakeMoves;
    /// <summary>
    /// The item held in a cake stir. When it is null, Continue judges the end of a stir by the step
    /// number instead.
    /// </summary>
    private GameObject? _whisk;

    private enum Gesture
    {
        None,
        Hover,
        Press,
        Move,
        Release,
        Stir,
    }

    /// <summary>Frames a drag takes from press to release.</summary>
    public int DragFrames { get; set; } = 18;

    /// <summary>Seconds a stir may last before the finger lifts and starts again.</summary>
    public float StirSeconds { get; set; } = 6f;

    /// <summary>Drags let go so far.</summary>
    public int Drops { get; private set; }

    /// <summary>True while a gesture is under way.</summary>
    public bool Busy => _gesture != Gesture.None;

    /// <summary>True while the finger holds the stirring spatula in the pan.</summary>
    public bool Stirring => _gesture == Gesture.Stir;

    protected override void OnDisable()
    {
        if (_gesture is Gesture.Move or Gesture.Release or Gesture.Stir)
        {
            World.Input.SetPointerButton(0, false);
        }

        // With no gesture kept, Update chooses a fresh move once enabled again. The step, its
        // tried flags and any remaining pause are kept.
        _gesture = Gesture.None;
    }

    protected override void Update()
    {
        if (_gesture != Gesture.None)
        {
            Continue();
            return;
        }

        // Unscaled time keeps the pause running down even when game time is slowed or stopped.
        if (_wait > 0f)
        {
            _wait -= World.Time.UnscaledDeltaTime;
            return;
        }

        if (CakeGamePlay.Live is { } cake && cake.GameObject.ActiveInHierarchy)
        {
            PlayCake(cake);
            return;
        }

        if (BeafgamePlay.Live is { } beef && beef.GameObject.ActiveInHierarchy)
        {
            Beef(beef);
            return;
        }

        var kitchen = BurgerSceneController.Live;
        if (kitchen is null || !kitchen.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // The panel is searched for once per controller, under the controller's parent, and not
        // again each frame.
        if (kitchen != _kitchen)
        {
            _kitchen = kitchen;
            _choice = kitchen.Transform.Parent?.GameObject.GetComponentInChildren<KitchenChoicePanel>();
        }

        // The panel and the finishing buttons come before the shelf, so a step is played only when
        // none of them is showing.
        if (_choice is { } choice && choice.GameObject.ActiveInHierarchy)
        {
            Choose(choice);
            return;
        }

        if (Visible(kitchen.NextButton2) is { } next)
        {
            Tap(next);
            return;
        }

        if (Visible(kitchen.doneButton) is { } done)
        {
            Tap(done);
            return;
        }

        var id = kitchen.ButtonID;
        if (id < 0 || id >= kitchen.AllScrollButton.Count)
        {
            return;
        }

        var shelf = kitchen.AllScrollButton[id];
        Shelf(id, shelf, shelf.GetComponent<KitchenStep>());
    }

    // The beef kitchen: the shelf's steps, then, once the shelf has gone, the serving and "Finish".
    private void Beef(BeafgamePlay beef)
    {
        var serving = beef.GetComponent<BeefServing>();
        if (Visible(serving?.finish) is { } finish)
        {
            Tap(finish);
            return;
        }

        var id = beef.ButtonID;
        if (id < 0)
        {
            return;
        }

        // An id past the last shelf button means serving. With 5 buttons, ids 0 to 4 are shelf
        // steps and id 5 plays the serve step, which has no button to tap.
        if (id >= beef.AllScrollButton.Count)
        {
            Shelf(id, null, serving?.serve);
            return;
        }

        var shelf = beef.AllScrollButton[id];
        Shelf(id, shelf, shelf.GetComponent<KitchenStep>());
    }

    /// <summary>
    /// Runs one step: resets progress when the id changes, taps the shelf button once, then hands
    /// over to Play. A null shelf counts as already tapped.
    /// </summary>
    private void Shelf(int id, GameObject? shelf, KitchenStep? step)
    {
        if (id != _step)
        {
            _step = id;
            _tapped = shelf is null;
            _pair = 0;
            _tried.Clear();
        }

        if (step is null)
        {
            return;
        }

        if (!_tapped)
        {
            if (shelf!.GetComponent<Button>() is { Enabled: true } && InView(shelf))
            {
                // Set as the tap begins, so the button gets one tap per step and later calls go on
                // to the drags.
                _tapped = true;
                Tap(shelf);
            }

            return;
        }

        Play(step, id);
    }

    private void Play(KitchenStep step, int id)
    {
        while (_tried.Count < step.drags.Count)
        {
            _tried.Add(false);
        }

        // Moves on only past finished drags. A missed drop leaves its pair unfinished, so the same
        // item is dragged again after the pause.
        while (_pair < step.drags.Count && Done(step, _pair, id))
        {
            _pair++;
        }

        if (_pair >= step.drags.Count)
        {
            return;
        }

        var item = step.drags[_pair];
        var target = step.targets[_pair];
        // Waits until the item can be taken and has reached full size: an X scale of 0.99 passes,
        // 0.9 waits. An item without a CanvasGroup isn't held back by the raycast test.
        if (!item.ActiveInHierarchy || !target.ActiveInHierarchy || item.GetComponent<MyDragingScript>() is not { Enabled: true }
            || MathF.Abs(item.Transform.LocalScale.X - 1f) > 0.02f || item.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
        {
            return;
        }

        _tried[_pair] = true;
        _from = Centre(item);
        _to = Centre(target);
        Begin(step.stir ? Gesture.Stir : Gesture.Move);
    }

    // The cake kitchen lists its own moves; the first one open to the finger is made.
    private void PlayCake(CakeGamePlay cake)
    {
        if (cake != _cake)
        {
            _cake = cake;
            _cakeMoves = cake.Transform.Parent?.GameObject.GetComponent<CakeMoves>();
        }

        if (_cakeMoves?.Next() is not { } move)
        {
            return;
        }

        // Cleared for each cake move, so only the Stir case below leaves an item for Continue to
        // watch.
        _whisk = null;
        switch (move.Kind)
        {
            case CakeMoveKind.Tap:
                // Marked before the tap, so Next won't offer a Once move again while its button
                // stays open.
                move.Made = true;
                Tap(move.Item);
                break;
            case CakeMoveKind.Stir:
                _whisk = move.Item;
                _from = Centre(move.Item);
                // Next returns a drag or stir only when its target is set and active, so Target
                // can't be null here.
                _to = Centre(move.Target!);
                Begin(Gesture.Stir);
                break;
            default:
                _from = Centre(move.Item);
                _to = Centre(move.Target!);
                Begin(Gesture.Move);
                break;
        }
    }

    // The first plate once it has appeared, then "Cook!".
    private void Choose(KitchenChoicePanel choice)
    {
        // A negative Chosen means nothing is picked yet. The first option is tapped only once its
        // picture is enabled, and the list must hold at least one.
        if (choice.Chosen < 0)
        {
            var first = choice.options[0];
            if (first.TargetGraphic is { Enabled: true })
            {
                Tap(first.GameObject);
            }

            return;
        }

        if (choice.confirm is { } confirm && confirm.IsInteractable())
        {
            Tap(confirm.GameObject);
        }
    }

    /// <summary>
    /// A stirring step is finished only when the kitchen's step number has moved on. Any other drag
    /// is finished once it has been tried and either the item's drag is off or the target has no
    /// enabled collider left.
    /// </summary>
    private bool Done(KitchenStep step, int pair, int id)
    {
        if (step.stir)
        {
            return CurrentStep() != id;
        }

        if (!_tried[pair])
        {
            return false;
        }

        return step.drags[pair].GetComponent<MyDragingScript>() is not { Enabled: true } || !HasLiveContact(step.targets[pair]);
    }

    private static bool HasLiveContact(GameObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A tap is a drag of zero frames: the first Move frame counts to 1, which exceeds 0, so the
    /// button lifts before the division by _moveFrames is reached.
    /// </summary>
    private void Tap(GameObject target)
    {
        _from = Centre(target);
        _to = _from;
        Begin(Gesture.Move, moveFrames: 0);
    }

    private void Begin(Gesture kind, int? moveFrames = null)
    {
        _kind = kind;
        _gesture = Gesture.Hover;
        _frame = 0;
        _moveFrames = moveFrames ?? DragFrames;
        // The pointer is placed a frame before the press, so it is already over the item when the
        // button goes down.
        World.Input.SetPointer(_from);
    }

    private void Continue()
    {
        var input = World.Input;
        switch (_gesture)
        {
            case Gesture.Hover:
                input.SetPointer(_from);
                input.SetPointerButton(0, true);
                _gesture = Gesture.Press;
                break;
            case Gesture.Press:
                _gesture = _kind == Gesture.Stir ? Gesture.Stir : Gesture.Move;
                _frame = 0;
                // Runs the first Move or Stir frame at once, so leaving Press costs no extra
                // frame.
                Continue();
                break;
            case Gesture.Move:
                _frame++;
                // With 18 frames the pointer reaches the target exactly on frame 18 (18/18), and
                // the button lifts there on frame 19.
                if (_frame > _moveFrames)
                {
                    input.SetPointerButton(0, false);
                    _gesture = Gesture.Release;
                    break;
                }

                input.SetPointer(Vector2.Lerp(_from, _to, _frame / (float)_moveFrames));
                break;
            case Gesture.Stir:
                _frame++;
                // An estimate from the frame count and the latest frame's length: at 60 frames a
                // second, 6 s is about 360 frames. The 1 ms floor lets the stir time out even when
                // the delta is zero.
                var seconds = _frame * MathF.Max(World.Time.UnscaledDeltaTime, 1e-3f);
                var stillStirring = _whisk is { } whisk
                    ? whisk.GetComponent<MyDragingScript>() is { Enabled: true }
                    : CurrentStep() == _step;
                if (!stillStirring || seconds > StirSeconds)
                {
                    input.SetPointerButton(0, false);
                    _gesture = Gesture.Release;
                    break;
                }

                // Reach grows from 0 to 1 over DragFrames, blending the way to the target with the
                // circling. On frame 9 of 18 the pointer is halfway there and the 70 by 30 ellipse
                // is at half size. At 0.2 radians a frame, one loop takes about 31 frames.
                var reach = MathF.Min(1f, _frame / (float)DragFrames);
                var angle = _frame * 0.2f;
                var circle = new Vector2(MathF.Cos(angle) * 70f, MathF.Sin(angle) * 30f);
                input.SetPointer(Vector2.Lerp(_from, _to, reach) + (circle * reach));
                break;
            case Gesture.Release:
                _gesture = Gesture.None;
                // Taps and stirs end here too, so they are counted along with the drags.
                Drops++;
                // Longer than the 0.3 s that MyDragingScript takes to slide an item home, so a
                // missed item has time to settle before the next try.
                _wait = 0.4f;
                break;
        }
    }

    /// <summary>
    /// An active beef kitchen wins over the burger one. With neither live the result is -1, which
    /// ends a shelf stir.
    /// </summary>
    private static int CurrentStep() =>
        BeafgamePlay.Live is { } beef && beef.GameObject.ActiveInHierarchy ? beef.ButtonID : BurgerSceneController.Live?.ButtonID ?? -1;

    private static GameObject? Visible(GameObject? button) => button is { ActiveInHierarchy: true } ? button : null;

    /// <summary>
    /// Only a RectTransform has a screen rectangle here; any other target gives the point (0, 0).
    /// </summary>
    private static Vector2 Centre(GameObject target) =>
        target.Transform is RectTransform rect ? rect.GetScreenRect().Center : Vector2.Zero;

    // A shelf button still scrolling into view waits until the shelf has settled on it.
    private static bool InView(GameObject shelf)
    {
        var rect = (RectTransform)shelf.Transform;
        // Only the nearest masked ancestor is tested, and only top and bottom, with 1 unit of
        // slack. In a view from 100 to 500, a button starting at 99.5 passes and one at 98 waits.
        // Without a mask the button counts as in view.
        for (var t = rect.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not null && t is RectTransform mask)
            {
                var view = mask.GetScreenRect();
                var own = rect.GetScreenRect();
                return own.YMin >= view.YMin - 1f && own.YMax <= view.YMax + 1f;
            }
        }

        return true;
    }
}
