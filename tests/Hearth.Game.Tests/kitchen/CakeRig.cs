/*
 * Builds what the cake controllers need for tests that call them directly. The constructor creates
 * the world, wires the fields of one CakeGamePlay and runs a step; Panel adds a CakDecoration to a
 * category when a test asks for one. Objects made by Played carry tweens that Playing and
 * PlayingOn read back, while those made by Plain have only an active flag and a rect. The rig owns
 * its world, so a test must dispose it.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.kitchen;

/// <summary>
/// A bare cake controller and its objects in a test world: every object that plays tweens has a
/// one-second entry under each id the controllers name, so a test reads what was played.
/// </summary>
internal sealed class CakeRig : IDisposable
{
    /// <summary>
    /// Used both to create the tweens and to look them up, so an id absent here is not reported by
    /// PlayingOn. Results come in this order, which matters when a test compares a list of several
    /// ids.
    /// </summary>
    public static readonly string[] Ids =
    [
        CakeGamePlay.MixtureBack, CakeGamePlay.BowlBack, CakeGamePlay.BowlTwoBack, CakeGamePlay.LightUp, CakeGamePlay.HeatIn,
        CakeGamePlay.HeatOut, CakeGamePlay.DoorOpen, CakeGamePlay.DoorOpen2, CakDecoration.BarBack, CakDecoration.CakeMove,
    ];

    public CakeRig(int categories = 5)
    {
        World = new TestWorld();
        var canvas = Theme.Canvas("Cake");
        Game = new GameObject("Cake Kitchen").AddComponent<CakeGamePlay>();
        Game.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        Game.defaultCake = Plain("Default Cake");
        Game.cakefinalimage = Plain("Final Cake", active: false);
        Game.Mixture = Played(RectTransform.Create("Mixture", canvas.Transform).GameObject);
        // The end of the batter turns off both raycasts and dragging on the mixer, so it needs
        // this group and the drag script.
        Game.Mixture.AddComponent<CanvasGroup>();
        Game.Mixture.AddComponent<Image>();
        Game.Mixture.AddComponent<MyDragingScript>().canvas = canvas;
        Game.hand = Plain("Hand");
        (Game.Bowl1, Game.bowl2, Game.bowl3) = (Played("Bowl 1"), Played("Bowl 2"), Played("Bowl 3"));
        for (var i = 0; i < categories; i++)
        {
            // Only category 0 starts active; a test that begins elsewhere has to switch the
            // categories itself.
            Game.allcategaries.Add(Plain("Category " + i, active: i == 0));
        }

        Game.redlight = Played("Red Light");
        Game.IndicationON = Plain("On Hint");
        Game.IndicationOFF = Plain("Off Hint");
        Game.OnBT = Plain("On").AddComponent<Button>();
        Game.OFFBT = Plain("Off").AddComponent<Button>();
        var door = Played("Door");
        // The hint must be the door's first child, since the door test reads it as child 0.
        Plain("Door Hint").Transform.SetParent(door.Transform, worldPositionStays: false);
        Game.FrontDoor = door.AddComponent<Button>();
        Game.transition = Plain("Transition", active: false);
        Game.CakeDecoration = Plain("Decoration", active: false);
        Game.OveNScen = Plain("Oven");
        // Knife, second knife and second plate start opposite to how the door's second press
        // leaves them, so the change can be seen.
        Game.Knife = Plain("Knife", active: false);
        Game.Knife2 = Plain("Knife 2");
        Game.SecondPlate = Plain("Second Plate", active: false);
        Game.ovenHeat = Played("Heat").AddComponent<Image>();
        // These three belong to no field of the game controller; Panel hands the same objects to
        // each panel, so the panels of one rig share them.
        Bar = Played("Bar");
        Plate = Played("Plate");
        Cake = Played("Main Cake");
        World.Step();
    }

    public TestWorld World { get; }

    public CakeGamePlay Game { get; }

    public GameObject Bar { get; }

    public GameObject Plate { get; }

    public GameObject Cake { get; }

    /// <summary>A panel with three item buttons, their cake items and hints, the first button open.</summary>
    public CakDecoration Panel(int category)
    {
        // Each call adds another component and three more items, so a test should call this once
        // for a category and keep the result.
        var panel = Game.allcategaries[category].AddComponent<CakDecoration>();
        for (var i = 0; i < 3; i++)
        {
            panel.AllCakeItem.Add(Plain($"Item {category}.{i}", active: false));
            var button = Plain($"Button {category}.{i}").AddComponent<Button>();
            // Only the first button starts enabled, so when a later one turns on it is the panel's
            // doing.
            button.Enabled = i == 0;
            panel.AllItemBT.Add(button.GameObject);
            panel.ItemIndications.Add(Plain($"Hint {category}.{i}", active: i == 0));
        }

        (panel.bar, panel.plait, panel.MainCake) = (Bar, Plate, Cake);
        return panel;
    }

    /// <summary>
    /// Works only on objects made by Played, since a Plain one has no TweenPlayer to ask.
    /// </summary>
    public static bool Playing(GameObject go, string id) => go.GetComponent<TweenPlayer>()!.Find(id)!.IsPlaying;

    /// <summary>The ids whose tweens are playing on <paramref name="go"/>.</summary>
    public static string[] PlayingOn(GameObject go) => Array.FindAll(Ids, id => Playing(go, id));

    public static bool On(GameObject go) => go.GetComponent<Button>()!.Enabled;

    public static GameObject Plain(string name, bool active = true)
    {
        var go = RectTransform.Create(name).GameObject;
        go.SetActive(active);
        return go;
    }

    private static GameObject Played(string name) => Played(RectTransform.Create(name).GameObject);

    private static GameObject Played(GameObject go)
    {
        var player = go.AddComponent<TweenPlayer>();
        foreach (var id in Ids)
        {
            // With Autoplay off a tween plays only once a controller has started it. The
            // one-second length limits how long after the start a test can still see it, so
            // changing it would upset the waits in the tests.
            player.Add(new AuthoredTween(id, TweenMotions.ScaleTo(2f), 1f) { Autoplay = false });
        }

        return go;
    }

    public void Dispose() => World.Dispose();
}
