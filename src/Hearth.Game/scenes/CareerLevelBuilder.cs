/*
 * Build makes one level per call: it checks the steps, creates every checkpoint, then gives each
 * its chore component, linked to the checkpoint after it. Chore resolves the step's props by key
 * through Prop, which reuses house items or models new ones and files each under the level setup's
 * show or hide list. Steps done by hand button go through PickObj or Books, which wire a hidden
 * button to the chore and to the chain. Bad level data, such as an unknown anchor or a missing
 * prop, stops the build with an InvalidOperationException.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// Turns the career level table into level objects: each a hidden root holding its spawn points,
/// its checkpoint chain (first one active, each tagged "AI", marked, with its trigger and chore),
/// its own props, its end cutscene and, on the unlock level, the item.
/// </summary>
internal sealed class CareerLevelBuilder
{
    public const float TriggerRadius = 0.75f;
    public const string AiTag = MapLine.TargetTag;

    private readonly House _house;
    private readonly GameObject _mother;
    private readonly Transform _hand;
    /// <summary>
    /// Parent of the chore buttons. It is separate from the level roots, so hiding a level does not
    /// by itself hide a button; each one is switched off when built and again when pressed.
    /// </summary>
    private readonly Transform _buttons;
    private readonly GameplayUi _ui;
    /// <summary>
    /// House items by property name, the spelling a step must use, compared by exact case. Levels
    /// built by this builder share these objects, whereas modelled props belong to one level.
    /// </summary>
    private readonly Dictionary<string, GameObject> _houseItems;
    private readonly HouseStories _stories;
    private readonly GameObject? _child;
    /// <summary>
    /// Set anew by each Build and read by the Wardrobe chore, so it holds for the level being built
    /// and not for earlier ones.
    /// </summary>
    private bool _childFollows;

    public CareerLevelBuilder(House house, GameObject mother, Transform hand, Transform buttons, GameplayUi ui, HouseStories stories, GameObject? child)
    {
        _stories = stories;
        _child = child;
        _house = house;
        _mother = mother;
        _hand = hand;
        _buttons = buttons;
        _ui = ui;
        var items = house.Items;
        _houseItems = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            [nameof(items.BabyInCot)] = items.BabyInCot,
            [nameof(items.BabyOnMat)] = items.BabyOnMat,
            [nameof(items.BabyCarried)] = items.BabyCarried,
            [nameof(items.TrayAtRest)] = items.TrayAtRest,
            [nameof(items.TrayCarried)] = items.TrayCarried,
            [nameof(items.TrayOnTable)] = items.TrayOnTable,
            [nameof(items.LunchBoxAtRest)] = items.LunchBoxAtRest,
            [nameof(items.LunchBoxCarried)] = items.LunchBoxCarried,
            [nameof(items.BooksPile)] = items.BooksPile,
            [nameof(items.BooksCarried)] = items.BooksCarried,
            [nameof(items.BooksOnShelf)] = items.BooksOnShelf,
            [nameof(items.PacifierAtRest)] = items.PacifierAtRest,
            [nameof(items.PacifierCarried)] = items.PacifierCarried,
            [nameof(items.PotsDirty)] = items.PotsDirty,
            [nameof(items.PotsClean)] = items.PotsClean,
        };
    }

    /// <summary>Whether the first level opens on the first day's opening cutscene.</summary>
    public bool OpensFirstDay { get; set; } = true;

    /// <summary>The victory's lines and shots.</summary>
    public Func<List<CutsceneBeat>> VictoryLines { get; set; } = HouseStoryLines.Victory;

    /// <summary>Every chore button built, for tests and scripts that press them.</summary>
    public List<Button> ChoreButtons { get; } = [];

    /// <summary>
    /// Returns the level hidden, with its data filled in. The index counts from zero and shows as
    /// index + 1 in names, titles and errors; index 0 alone can receive the opening cutscene.
    /// </summary>
    public Level_Data Build(int index, CareerLevel level)
    {
        var root = new GameObject($"Level {index + 1} {level.Title}");
        // Fresh for each level, so the rule that the first mention of a prop decides its starting
        // state begins again with every Build.
        var props = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var setup = root.AddComponent<CareerLevelSetup>();
        setup.hand = _hand;
        (setup.heading, setup.title) = (_ui.ObjectiveHeading, Title(index, level));
        var steps = level.Steps;
        _childFollows = level.Child && _child is not null;
        // A child who exists is put on one list or the other, so a level without him hides him
        // explicitly instead of inheriting the state an earlier level left.
        if (_child is not null)
        {
            (level.Child ? setup.show : setup.hide).Add(_child);
        }

        // Must come before the chain is built: with no steps there would be no checkpoint to
        // activate, and steps[^1] below would fail without saying which level is at fault.
        if (steps.Length == 0)
        {
            throw new InvalidOperationException($"Career level {index + 1} has no checkpoints.");
        }

        // Null means the spacing is acceptable; otherwise the result is text that goes into the
        // error. Anchor names are resolved here already, so an unknown one can fail at this point.
        if (CheckpointSpacing.Crowded(steps, name => Anchor(name).Position) is { } crowded)
        {
            throw new InvalidOperationException($"Career level {index + 1}: {crowded}");
        }

        // Checkpoints are all created before any chore, because a chore needs a reference to the
        // one after it. With three steps the links are 0 to 1, 1 to 2, and 2 to null, and that
        // null marks the final step.
        var checkpoints = new GameObject[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            checkpoints[i] = Checkpoint(root.Transform, i, steps[i]);
        }

        for (var i = 0; i < steps.Length; i++)
        {
            var next = i + 1 < steps.Length ? checkpoints[i + 1] : null;
            var final = next is null;
            Chore(checkpoints[i], next, steps[i], final, final && level.EndsOnUnlock, root.Transform, props, setup);
            checkpoints[i].SetActive(i == 0);
        }

        var end = _stories.Make("Victory Cutscene", root.Transform, VictoryLines(), victory: true).GameObject;

        var data = new Level_Data
        {
            LevelObject = root,
            SpawnPoint = Anchor(level.Spawn),
            SpawnDog = Anchor(level.DogSpawn),
            Objectives = level.Objective,
            isTimeBased = level.IsTimed,
            Minutes = level.Minutes,
            Seconds = level.Seconds,
            isRewardBase = level.IsRewarded,
            coinReward = level.CoinReward,
            gemReward = level.GemReward,
            EndCutscene = end,
        };

        // The first day opens on a short scene once the player has read the objective.
        if (index == 0 && OpensFirstDay)
        {
            data.StartCutscene = _stories.Make("Opening Cutscene", root.Transform, HouseStoryLines.Opening()).GameObject;
        }

        // The item stands by the last step's anchor. The matching unlock flag passed to Chore is
        // read by the Walk case alone, which hands it on as levelComplete.
        if (level.EndsOnUnlock)
        {
            data.Obj = UnlockItem(root.Transform, steps[^1].Anchor);
            data.name = level.ItemName;
            data.price = level.ItemPrice;
            var finish = root.AddComponent<UnlockPanelFinish>();
            (finish.panel, finish.item) = (_ui.selected_penal, _ui.SelectedObject);
        }

        root.SetActive(false);
        return data;
    }

    /// <summary>Where the named anchor (or "Room:NAME", a room's centre) stands, in world space.</summary>
    public Vector3 AnchorPosition(string name) => Anchor(name).Position;

    /// <summary>What the level is called at its start: "Day 2 · Breakfast Rush".</summary>
    public static string Title(int index, CareerLevel level) => $"Day {index + 1} · {level.Title}";

    /// <summary>
    /// Resolves both forms of name: "Room:Kitchen" loses its five-character prefix and yields the
    /// centre of the room called Kitchen, while a plain name is looked up among the house anchors.
    /// The prefix is case-sensitive, and an unknown plain name throws.
    /// </summary>
    private Transform Anchor(string name)
    {
        const string room = "Room:";
        if (name.StartsWith(room, StringComparison.Ordinal))
        {
            return _house.Room(name[room.Length..]).Center;
        }

        return _house.Anchors.Find(name) ?? throw new InvalidOperationException($"The house has no anchor '{name}'.");
    }

    private GameObject Checkpoint(Transform level, int index, CareerStep step)
    {
        var anchor = Anchor(step.Anchor);
        var go = new GameObject($"Checkpoint {index + 1} {step.Chore}") { Tag = AiTag };
        // Parented first, then placed in world space, so the checkpoint lands exactly on its
        // anchor wherever the level root stands.
        go.Transform.SetParent(level, worldPositionStays: false);
        go.Transform.Position = anchor.Position;
        go.Transform.Rotation = anchor.Rotation;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        // Raised to body height: with a radius of 0.75 the sphere spans from 0.05 to 1.55 above
        // the anchor.
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        trigger.IsTrigger = true;
        CharacterFactory.CheckpointMarker(go.Transform);
        var caption = go.AddComponent<StepCaption>();
        (caption.message, caption.task) = (_ui._message, step.Task);
        return go;
    }

    /// <summary>
    /// Adds the one component that carries out the step. Props are resolved first, in the order
    /// rest, held, placed, while, and that order matters when a key appears twice, as the first
    /// mention fixes whether it starts shown. Props are optional here; each case demands the ones
    /// it needs through Must.
    /// </summary>
    private void Chore(GameObject cp, GameObject? next, CareerStep step, bool final, bool unlock, Transform level, Dictionary<string, GameObject> props, CareerLevelSetup setup)
    {
        var rest = Prop(step.Rest, step.Anchor, level, props, setup, shownAtStart: true);
        var held = Prop(step.Held, step.Anchor, level, props, setup, shownAtStart: false, carried: true);
        var placed = Prop(step.Placed, step.Anchor, level, props, setup, shownAtStart: false);
        // A While prop counts as carried only by its name: a key ending in "Carried" is left for
        // the hand, any other is set down at the anchor. This affects modelled props only, since
        // house items are not moved.
        var during = Prop(step.While, step.Anchor, level, props, setup, shownAtStart: false, carried: step.While.EndsWith("Carried", StringComparison.Ordinal));
        if (during is not null)
        {
            cp.AddComponent<ShowWhileActive>().shown.Add(during);
        }

        // The chain's last link must be a step that can end the level.
        var spare = next ?? cp;
        // Steps differ in where they may stand. SetTray must be last; Walk, CheckBaby and the
        // button chores may be last or not; the remaining ones refuse to be last. A new chore
        // needs the matching guard, because on the last step spare is the checkpoint itself and
        // leads nowhere.
        switch (step.Chore)
        {
            case CareerChore.Walk:
                var walk = cp.AddComponent<checkPointDetector>();
                (walk.thisObject, walk.nextObject, walk.final, walk.levelComplete) = (cp, spare, final, unlock);
                break;
            case CareerChore.CheckBaby:
                var check = cp.AddComponent<check_baby>();
                (check.thisObject, check.nextObject, check.final, check.Player) = (cp, spare, final, _mother);
                check.obj = CareerCharacters.LeaningStandIn(cp.Transform, _mother);
                break;
            // Shares pick_tray with LiftTray, but is marked final and takes the carried and
            // delivered trays, where LiftTray takes the resting and carried ones. The pair is
            // always given as before, then after.
            case CareerChore.SetTray:
                Need(final, step);
                var set = cp.AddComponent<pick_tray>();
                (set.This, set.Next, set.final, set.tary, set.tary_1) = (cp, spare, true, Must(held, step), Must(placed, step));
                break;
            case CareerChore.LiftTray:
                NotLast(final, step);
                var lift = cp.AddComponent<pick_tray>();
                (lift.This, lift.Next, lift.tary, lift.tary_1) = (cp, spare, Must(rest, step), Must(held, step));
                break;
            case CareerChore.Wash:
                NotLast(final, step);
                var wash = cp.AddComponent<washing_pot>();
                (wash.thisObject, wash.nextObject) = (cp, spare);
                break;
            case CareerChore.Gather:
                NotLast(final, step);
                var gather = cp.AddComponent<PickItem>();
                (gather.thisObject, gather.nextObject, gather.canvas_rig) = (cp, spare, Must(rest, step));
                break;
            case CareerChore.Grab:
                NotLast(final, step);
                var grab = cp.AddComponent<GrabObject>();
                (grab.thisObject, grab.nextObject, grab.tray, grab.tray_1) = (cp, spare, Must(held, step), Must(rest, step));
                break;
            case CareerChore.Drop:
                NotLast(final, step);
                var drop = cp.AddComponent<dropitem>();
                (drop.thisObject, drop.nextObject, drop.tray, drop.tray_1) = (cp, spare, Must(held, step), Must(placed, step));
                drop.anim = CareerCharacters.AnimatorOf(_mother);
                break;
            case CareerChore.HandOver:
                NotLast(final, step);
                var hand = cp.AddComponent<Pick_lunchbox>();
                var (standing, holding) = CareerCharacters.ChildPair(level, Anchor(step.Anchor));
                (hand.thisObject, hand.nextObject, hand.child, hand.child_ai) = (cp, spare, holding, standing);
                // Registered directly, not through Prop, so he joins neither the show nor the hide
                // list; ChildPair has already hidden him. The entry is how the school goodbye
                // finds him.
                props[ChildWithLunchBox] = holding;
                break;
            case CareerChore.Wardrobe:
                NotLast(final, step);
                var mirror = _stories.Make("Mirror Cutscene", level, HouseStoryLines.Mirror());
                mirror.standInYaw = 180f;
                HouseWardrobe.Build(cp, spare, level, _house, _mother, _childFollows ? _child : null, mirror);
                break;
            case CareerChore.Cutscene:
                NotLast(final, step);
                var play = cp.AddComponent<Play_cutscene>();
                (play.thisObject, play.nextObject, play.cutscene) = (cp, spare, Story(step, level, props).GameObject);
                play.footstep_1 = Footsteps(level, Anchor(step.Anchor));
                break;
            // Both take the resting prop as the one lying there, while GivePacifier passes the
            // delivered one in that same place. PickObj then chooses the handler from the chore.
            case CareerChore.PickUp:
            case CareerChore.TakePacifier:
                PickObj(cp, next, step, Must(rest, step), Must(held, step), final);
                break;
            case CareerChore.GivePacifier:
                PickObj(cp, next, step, Must(placed, step), Must(held, step), final);
                break;
            case CareerChore.TakeBooks:
                Books(cp, next, step, Must(rest, step), Must(held, step), final);
                break;
            case CareerChore.ShelveBooks:
                Books(cp, next, step, Must(placed, step), Must(held, step), final);
                break;
        }
    }

    private const string ChildWithLunchBox = "Child With Lunch Box";

    /// <summary>
    /// The callback searches props when it runs, not when the scene is built, so it finds the son
    /// wherever the HandOver step stands in the level, and does nothing if there is none. A scene
    /// name without an arm here throws during the build.
    /// </summary>
    private HouseCutscene Story(CareerStep step, Transform level, Dictionary<string, GameObject> props) => step.Scene switch
    {
        CareerLevels.SchoolGoodbye => _stories.Make(step.Scene + " Cutscene", level, HouseStoryLines.SchoolGoodbye(() =>
        {
            // Off to school with his lunch box.
            if (props.TryGetValue(ChildWithLunchBox, out var son))
            {
                son.SetActive(false);
            }
        })),
        _ => throw new InvalidOperationException($"No cutscene is called '{step.Scene}'."),
    };

    // Small footprints walking out through the door, shown once he has gone.
    private static GameObject Footsteps(Transform level, Transform door)
    {
        var trail = new GameObject("Footsteps Out");
        trail.Transform.SetParent(level, worldPositionStays: false);
        // The trail's centre lies 1.2 behind the anchor's forward direction, half of its 2.4
        // length, so the prints begin about at the door. The lift of 0.012 keeps them from sharing
        // a plane with a floor at anchor height.
        trail.Transform.Position = door.Position + (door.Forward * -1.2f) + new Vector3(0f, 0.012f, 0f);
        trail.Transform.Rotation = door.Rotation;
        var prints = new Hearth.Engine.Rendering.Material(Hearth.Engine.Rendering.ShaderKind.UnlitTransparent, "Footprints")
        {
            MainTexture = HouseScreens.Footsteps,
            MainTextureScale = new Vector2(1f, 4f),
        };
        ArtKit.Part(trail.Transform, "Prints", ArtShape.Box, Vector3.Zero, new Vector3(0.5f, 0.002f, 2.4f), prints);
        // Takes the part just added, which is the trail's only child; parenting anything else to
        // the trail before it would put the fade on the wrong object.
        var walk = trail.Transform.GetChild(0).GameObject.AddComponent<footstep_fade>();
        (walk.Scrollx, walk.Scrolly) = (0f, -0.5f);
        trail.SetActive(false);
        return trail;
    }

    /// <summary>
    /// Wires one button to a Pick_obj in three stages: hide the button, do the chore, then end the
    /// level or move the chain on. The nextobject stays null on a last step, where LevelComplete is
    /// bound in place of checkPoints.
    /// </summary>
    private void PickObj(GameObject cp, GameObject? next, CareerStep step, GameObject lying, GameObject carried, bool final)
    {
        var pick = cp.AddComponent<Pick_obj>();
        var button = ChoreButton(step);
        (pick.item_pick, pick.item_drop, pick.hand, pick.thisobject, pick.nextobject) = (lying, carried, button.GameObject, cp, next);
        button.OnClick.AddAuthored(() => button.GameObject.SetActive(false));
        switch (step.Chore)
        {
            case CareerChore.TakePacifier:
                button.OnClick.AddAuthored(pick.Pick_Pacifier);
                break;
            case CareerChore.GivePacifier:
                button.OnClick.AddAuthored(pick.drop_Pacifier);
                break;
            default:
                button.OnClick.AddAuthored(pick.Onclick);
                break;
        }

        button.OnClick.AddAuthored(final ? pick.LevelComplete : pick.checkPoints);
    }

    /// <summary>
    /// As PickObj does for single items, but Pick_books is given no checkpoints, so this method
    /// adds the step that advances the chain. TakeBooks passes the resting pile as lying,
    /// ShelveBooks the shelved one.
    /// </summary>
    private void Books(GameObject cp, GameObject? next, CareerStep step, GameObject lying, GameObject carried, bool final)
    {
        var books = cp.AddComponent<Pick_books>();
        var button = ChoreButton(step);
        (books.book_, books.hand_book, books.btn) = (lying, carried, button.GameObject);
        button.OnClick.AddAuthored(() => button.GameObject.SetActive(false));
        button.OnClick.AddAuthored(step.Chore == CareerChore.TakeBooks ? books.Onclick : books.Ondrop);
        if (final)
        {
            button.OnClick.AddAuthored(books.LevelComplete);
            return;
        }

        // The books carry no chain of their own: the button moves it on.
        button.OnClick.AddAuthored(() =>
        {
            // Cannot be null here: final is true exactly when next is null, and that case has
            // returned above.
            next!.SetActive(true);
            cp.SetActive(false);
        });
    }

    /// <summary>
    /// Each call makes a new button at the same spot on the right edge, so two showing at once
    /// would overlap. It starts hidden, and the chore component receives its GameObject. The word
    /// serves as label and as part of the object's name.
    /// </summary>
    private Button ChoreButton(CareerStep step)
    {
        var (word, icon) = step.Chore switch
        {
            CareerChore.TakePacifier => ("Take pacifier", IconKind.Heart),
            CareerChore.GivePacifier => ("Give pacifier", IconKind.Heart),
            CareerChore.TakeBooks => ("Take books", IconKind.Play),
            CareerChore.ShelveBooks => ("Shelve books", IconKind.Play),
            _ => ("Pick up", IconKind.Heart),
        };
        var button = ThemeButtons.Add("Chore Button " + word, _buttons, new Vector2(1f, 0.5f), new Vector2(-120f, -60f), new Vector2(440f, 130f), Theme.Butter, word, icon);
        button.GameObject.SetActive(false);
        ChoreButtons.Add(button);
        return button;
    }

    // A named prop: a house item, else one of the level's own made here. The first mention decides
    // how the level starts with it: resting things shown, carried and delivered ones hidden.
    private GameObject? Prop(string key, string anchor, Transform level, Dictionary<string, GameObject> props, CareerLevelSetup setup, bool shownAtStart, bool carried = false)
    {
        // An empty key means the step names no such prop. Whether that is allowed is for the
        // caller to decide, by using Must or not.
        if (key.Length == 0)
        {
            return null;
        }

        // A known prop comes back untouched, and the flags of this call are ignored. If LiftTray
        // holds "TrayCarried" and SetTray holds it too, both get one object, filed once as hidden.
        if (props.TryGetValue(key, out var known))
        {
            return known;
        }

        if (!_houseItems.TryGetValue(key, out var prop))
        {
            prop = CareerProps.Model(key, level) ?? throw new InvalidOperationException($"No career prop is called '{key}'.");
            // A carried model is zeroed and listed for the setup, which also has the hand; any
            // other is placed once, at the anchor of the step that first names it, so later steps
            // elsewhere do not move it.
            if (carried)
            {
                prop.Transform.LocalPosition = Vector3.Zero;
                setup.carried.Add(prop);
            }
            else
            {
                var at = Anchor(anchor);
                var (ahead, height) = CareerProps.RestAt(anchor);
                // Set ahead of the anchor along its forward direction and raised by height, both
                // chosen per anchor by RestAt, and turned the same way as the anchor.
                prop.Transform.Position = at.Position + (at.Forward * ahead) + new Vector3(0f, height, 0f);
                prop.Transform.Rotation = at.Rotation;
            }
        }

        props[key] = prop;
        (shownAtStart ? setup.show : setup.hide).Add(prop);
        return prop;
    }

    /// <summary>
    /// Turns a prop left unnamed into a build error that names the chore and the anchor, so the
    /// mistake surfaces before play.
    /// </summary>
    private static GameObject Must(GameObject? prop, CareerStep step) =>
        prop ?? throw new InvalidOperationException($"The {step.Chore} step at {step.Anchor} needs its props named.");

    private static void Need(bool final, CareerStep step)
    {
        if (!final)
        {
            throw new InvalidOperationException($"The {step.Chore} step at {step.Anchor} ends a level and must come last.");
        }
    }

    /// <summary>
    /// The counterpart of Need. It guards chores whose wiring here passes no final flag, so as a
    /// last step they would point back at their own checkpoint.
    /// </summary>
    private static void NotLast(bool final, CareerStep step)
    {
        if (final)
        {
            throw new InvalidOperationException($"The {step.Chore} step at {step.Anchor} cannot end a level.");
        }
    }

    /// <summary>
    /// Stands 0.9 to the right of the last anchor, clear of the checkpoint's 0.75 trigger radius.
    /// It bypasses props and the setup lists, so it is hidden here and reached through the level
    /// data's Obj.
    /// </summary>
    private GameObject UnlockItem(Transform level, string anchor)
    {
        var item = CareerProps.Model("GiftUnlock", level)!;
        var at = Anchor(anchor);
        item.Transform.Position = at.Position + (at.Right * 0.9f);
        item.SetActive(false);
        return item;
    }
}
