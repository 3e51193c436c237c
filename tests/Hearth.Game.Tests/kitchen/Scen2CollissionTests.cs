/*
 * Checks what a draggable item does in the kitchen canvas when its contact area meets a named
 * target: which tween plays, what gets switched off and what stays usable. Each test builds a Rig,
 * puts a target at the canvas centre and items well clear of it, then moves an item with MoveTo
 * and reads Played and the enabled flags. Names drive the result: the contact child's name is the
 * rule's Own side and the target's name its Entering side. The Rig owns the TestWorld, so every
 * test holds it in a using declaration.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class Scen2CollissionTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            World = new TestWorld();
            Canvas = Theme.Canvas("Kitchen");
        }

        public TestWorld World { get; }

        public Canvas Canvas { get; }

        /// <summary>
        /// Entries read "item name:tween id" in the order the tweens complete. A tween that has
        /// started but not finished is not listed, so the tests let time run before they compare.
        /// </summary>
        public List<string> Played { get; } = [];

        /// <summary>A draggable item at (x, y) with a contact child named <paramref name="contact"/> and a tween player logging what it completes.</summary>
        public (GameObject Item, GameObject Contact) Item(string contact, bool circle, float x = -600f, float y = 0f, params string[] tweens)
        {
            // The prefix keeps the item's own name different from its contact child's, so only the
            // child carries the name that the rules look for. "KnifeCollission3" gives an item
            // called "Item KnifeCollission3".
            var go = Place("Item " + contact, new Vector2(x, y));
            go.AddComponent<Image>();
            go.AddComponent<CanvasGroup>();
            go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            go.AddComponent<MyDragingScript>().canvas = Canvas;
            Log(go, tweens);
            var child = RectTransform.Create(contact, go.Transform);
            // The child takes the item's whole 100 by 100 rectangle, so the contact area has the
            // item's size and moves with it.
            child.FillParent();
            Area(child.GameObject, circle);
            child.GameObject.AddComponent<Scen2Collission>();
            return (go, child.GameObject);
        }

        /// <summary>A still contact area named <paramref name="name"/> at the canvas centre.</summary>
        public GameObject Target(string name, bool circle)
        {
            var go = Place(name, Vector2.Zero);
            Area(go, circle);
            return go;
        }

        /// <summary>
        /// Sets the position directly, with no drag events, then runs three frames so that the
        /// contact is handled before the caller looks or moves the item again.
        /// </summary>
        public void MoveTo(GameObject item, Vector2 at)
        {
            ((RectTransform)item.Transform).AnchoredPosition = at;
            World.RunFrames(3);
        }

        public void Dispose() => World.Dispose();

        /// <summary>
        /// With 100 by 100 rectangles, one at (20, 0) overlaps a target at the centre, while one at
        /// (-600, 0) ends at x = -550, far from the target's edge at -50.
        /// </summary>
        private GameObject Place(string name, Vector2 at)
        {
            var rect = RectTransform.Create(name, Canvas.Transform);
            rect.SizeDelta = new Vector2(100f);
            rect.AnchoredPosition = at;
            return rect.GameObject;
        }

        /// <summary>
        /// An area gets one of two collider types, so a test that later reads its collider must ask
        /// for the type that matches the circle argument; the other lookup finds nothing.
        /// </summary>
        private static void Area(GameObject go, bool circle)
        {
            if (circle)
            {
                go.AddComponent<RectCircleCollider2D>().IsTrigger = true;
            }
            else
            {
                go.AddComponent<RectBoxCollider2D>().IsTrigger = true;
            }
        }

        private void Log(GameObject go, string[] tweens)
        {
            var player = go.AddComponent<TweenPlayer>();
            foreach (var id in tweens)
            {
                // Nothing in the rig turns an item, so a tween to zero rotation has no visible
                // effect and only its completion counts. With Autoplay off, it runs only when
                // something plays it by its id.
                var entry = new AuthoredTween(id, (o, d) => o.Transform.TweenLocalRotation(Vector3.Zero, d), 0.05f) { Autoplay = false };
                // Each pass of the foreach has its own id variable, so each handler logs the id of
                // its own tween and not the last one.
                entry.Completed.AddAuthored(() => Played.Add(go.Name + ":" + id));
                player.Add(entry);
            }
        }
    }

    /// <summary>
    /// Items are given every tween that the rules name, so a contact that plays the wrong row's
    /// tween shows up in Played instead of passing unseen.
    /// </summary>
    private static readonly string[] AllTweens = AllRuleTweens();

    /// <summary>
    /// Yields row indexes, not rules, and the theory looks the rule up again. Rows with another
    /// effect are left out because the theory's asserts hold only for a release.
    /// </summary>
    public static TheoryData<int> ReleaseRows()
    {
        var rows = new TheoryData<int>();
        for (var i = 0; i < Scen2Collission.Rules.Count; i++)
        {
            if (Scen2Collission.Rules[i].Effect == ContactEffect.Release)
            {
                rows.Add(i);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(ReleaseRows))]
    public void Each_release_row_plays_only_its_own_tween_once_and_lets_the_item_go(int row)
    {
        var rule = Scen2Collission.Rules[row];
        using var rig = new Rig();
        rig.Target(rule.Entering, circle: true);
        var (item, area) = rig.Item(rule.Own, circle: false, tweens: AllTweens);
        rig.MoveTo(item, new Vector2(20f, 0f));
        // Leaving and coming back makes a second contact with the same target. The single entry
        // expected in Played then shows that the row fired once, not once per contact.
        rig.MoveTo(item, new Vector2(-600f, 0f));
        rig.MoveTo(item, new Vector2(0f, 10f));
        // The tweens last 0.05 seconds, so 0.2 seconds is enough for a wrongly started second one
        // to finish and be logged too.
        rig.World.RunSeconds(0.2f);
        Assert.Equal([item.Name + ":" + rule.Tween], rig.Played);
        Assert.False(area.GetComponent<RectBoxCollider2D>()!.Enabled);
        Assert.False(item.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>
    /// Each pair misses by one thing. The first differs from a working name only in the case of its
    /// k, the second is a working knife at the wrong target, and the last is the cake, which goes
    /// into the oven, meeting the cutting cake.
    /// </summary>
    [Theory]
    [InlineData("knifecollission3", Scen2Collission.Plate)]
    [InlineData("KnifeCollission3", Scen2Collission.Stove)]
    [InlineData("KnifeCollission7", Scen2Collission.Plate)]
    [InlineData("SaltCollission", Scen2Collission.Bowl)]
    [InlineData(Scen2Collission.Cake, Scen2Collission.CuttingCake)]
    public void Contacts_that_match_no_row_change_nothing(string own, string entering)
    {
        using var rig = new Rig();
        var target = rig.Target(entering, circle: true);
        var (item, area) = rig.Item(own, circle: true, tweens: AllTweens);
        rig.MoveTo(item, Vector2.Zero);
        rig.World.RunSeconds(0.2f);
        Assert.Empty(rig.Played);
        Assert.True(item.GetComponent<MyDragingScript>()!.Enabled);
        Assert.True(area.GetComponent<RectCircleCollider2D>()!.Enabled);
        // Some contacts switch their target off, as the cake does with the oven, so the target is
        // checked as well as the item.
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void Knife_three_cuts_alone_and_once_and_the_other_knives_stay_draggable()
    {
        using var rig = new Rig();
        rig.Target(Scen2Collission.Plate, circle: false);
        var knives = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            // The knives stand at x = -700, -580 and so on to -100. Steps of 120 leave a gap of 20
            // between neighbours, and y = 400 keeps them all clear of the plate at the centre.
            knives[i] = rig.Item("KnifeCollission" + (i + 1), circle: false, x: -700f + (i * 120f), y: 400f, tweens: AllTweens).Item;
        }

        rig.MoveTo(knives[2], Vector2.Zero);
        rig.MoveTo(knives[2], new Vector2(-600f, 0f));
        rig.MoveTo(knives[2], new Vector2(10f, 0f));
        rig.World.RunSeconds(0.2f);
        Assert.Equal([knives[2].Name + ":Knfie3Cutting"], rig.Played);
        for (var i = 0; i < 6; i++)
        {
            // Index 2 holds KnifeCollission3, the only knife that was moved, so it alone must have
            // lost its dragging.
            Assert.Equal(i != 2, knives[i].GetComponent<MyDragingScript>()!.Enabled);
        }
    }

    [Fact]
    public void The_mixture_released_on_the_stove_cannot_then_be_released_in_the_bowl()
    {
        using var rig = new Rig();
        rig.Target(Scen2Collission.Stove, circle: false);
        // Target puts everything at the centre, so the bowl is moved before the mixture exists. It
        // then spans x = 350 to 450, clear of the stove at -50 to 50.
        var bowl = rig.Target(Scen2Collission.Bowl, circle: false);
        ((RectTransform)bowl.Transform).AnchoredPosition = new Vector2(400f, 0f);
        var (mixture, _) = rig.Item("MixureBeffCol", circle: false, tweens: AllTweens);
        rig.MoveTo(mixture, Vector2.Zero);
        // The item is placed on the bowl by position, not by dragging, so this checks that the
        // contact itself no longer counts after the stove's release.
        rig.MoveTo(mixture, new Vector2(400f, 0f));
        rig.World.RunSeconds(0.2f);
        Assert.Equal([mixture.Name + ":MixtureMoveFryPan"], rig.Played);
    }

    [Fact]
    public void The_cake_knife_on_the_cutting_cake_starts_the_cut_and_leaves()
    {
        using var rig = new Rig();
        var cake = rig.Target(Scen2Collission.CuttingCake, circle: false);
        var animator = cake.AddComponent<Animator>();
        // Animator, speed and picture all start in the opposite state to the one asserted, so the
        // asserts can pass only if the contact changed them.
        animator.Enabled = false;
        animator.Speed = 0f;
        var shownKnife = RectTransform.Create("Knife picture", rig.Canvas.Transform).GameObject;
        var picture = shownKnife.AddComponent<Image>();
        picture.Enabled = false;
        var (knife, area) = rig.Item(Scen2Collission.CakeKnife, circle: false, tweens: AllTweens);
        // The picture to reveal has to be assigned before the move, because the contact is handled
        // inside MoveTo.
        area.GetComponent<Scen2Collission>()!.Knife = shownKnife;
        rig.MoveTo(knife, Vector2.Zero);
        rig.World.RunSeconds(0.2f);
        Assert.True(animator.Enabled);
        Assert.Equal(1f, animator.Speed);
        Assert.True(picture.Enabled);
        Assert.False(cake.GetComponent<RectBoxCollider2D>()!.Enabled);
        Assert.False(knife.ActiveSelf);
        // This contact works through the animator and the picture; although the item holds every
        // tween, none of them may complete.
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void One_cake_goes_into_the_oven_and_a_second_finds_it_closed()
    {
        using var rig = new Rig();
        var oven = rig.Target(Scen2Collission.Oven, circle: true);
        var (first, firstArea) = rig.Item(Scen2Collission.Cake, circle: true, tweens: AllTweens);
        // Both cakes get the same item name, so Played cannot tell them apart. The single entry,
        // together with the second cake's dragging still being enabled, shows that only the first
        // went in.
        var (second, _) = rig.Item(Scen2Collission.Cake, circle: true, y: 300f, tweens: AllTweens);
        rig.MoveTo(first, Vector2.Zero);
        rig.MoveTo(second, Vector2.Zero);
        rig.World.RunSeconds(0.2f);
        Assert.Equal([first.Name + ":" + Scen2Collission.OvenTween], rig.Played);
        Assert.False(oven.ActiveSelf);
        Assert.False(firstArea.GetComponent<RectCircleCollider2D>()!.Enabled);
        Assert.False(first.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(first.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(second.GetComponent<MyDragingScript>()!.Enabled);
    }

    /// <summary>
    /// The first number picks an entry of the stops array, and the second is the delay expected of
    /// that method.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 3.4f)]
    [InlineData(2, 1.1f)]
    public void The_particle_stops_wait_their_own_delay(int which, float seconds)
    {
        using var rig = new Rig();
        var (_, area) = rig.Item("Spoon", circle: false);
        var rules = area.GetComponent<Scen2Collission>()!;
        rules.particles = area.AddComponent<ParticleSystem>();
        rig.World.Step();
        Action[] stops = [rules.stopparticles, rules.stopparticles2, rules.stopparticles3];
        stops[which]();
        // Looks 0.05 seconds before and after the delay. For 4 seconds the particles must still be
        // emitting at 3.95 and have stopped by 4.05.
        rig.World.RunSeconds(seconds - 0.05f);
        Assert.True(rules.particles.IsEmitting);
        rig.World.RunSeconds(0.1f);
        Assert.False(rules.particles.IsEmitting);
    }

    /// <summary>
    /// Collects the tween ids in rule order. Rules without a tween are skipped and an id shared by
    /// several rules is kept once, so a player never gets two entries with the same id.
    /// </summary>
    private static string[] AllRuleTweens()
    {
        var ids = new List<string>();
        foreach (var rule in Scen2Collission.Rules)
        {
            if (rule.Tween is { } id && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        return [.. ids];
    }
}
