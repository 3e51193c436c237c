/*
 * Checks what happens when a dragged kitchen item touches the stove, knife, plate or another part
 * of the burger: which tween plays, and whether the item can still be dragged. Rig puts targets at
 * the canvas centre and items far to the left; a test moves an item onto a target, lets physics
 * frames run and then reads Played, the shared list of finished tweens. The rules go by object
 * names, so the names passed to Target and Item decide each outcome. The final test covers the
 * delayed particle stops, with no contact involved.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class BurgerCollissionTests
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

        public List<string> Played { get; } = [];

        /// <summary>A draggable item with a contact child named <paramref name="contact"/> and a tween player logging the ids it completes.</summary>
        public (GameObject Item, GameObject Contact) Item(string contact, bool circle, params string[] tweens)
        {
            var go = Place("Item " + contact, new Vector2(-600f, 0f));
            go.AddComponent<Image>();
            go.AddComponent<CanvasGroup>();
            go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            go.AddComponent<MyDragingScript>().canvas = Canvas;
            Log(go, tweens);
            // The rules and the trigger area sit on this child, while the body, the dragging
            // script and the tweens sit on its parent. The child fills the parent, so both cover
            // the same square.
            var child = RectTransform.Create(contact, go.Transform);
            child.FillParent();
            Area(child.GameObject, circle);
            child.GameObject.AddComponent<BurgerCollission>();
            return (go, child.GameObject);
        }

        /// <summary>A still contact area named <paramref name="name"/> at the canvas centre.</summary>
        public GameObject Target(string name, bool circle, params string[] tweens)
        {
            var go = Place(name, Vector2.Zero);
            Area(go, circle);
            Log(go, tweens);
            return go;
        }

        /// <summary>
        /// Sets the position directly, so an item can be moved even after its dragging script is
        /// disabled. The frames give physics time to report the contact or its end.
        /// </summary>
        public void MoveTo(GameObject item, Vector2 at)
        {
            ((RectTransform)item.Transform).AnchoredPosition = at;
            World.RunFrames(3);
        }

        public void Dispose() => World.Dispose();

        private GameObject Place(string name, Vector2 at)
        {
            var rect = RectTransform.Create(name, Canvas.Transform);
            // Both sides are 100, so an item 30 from the centre overlaps a target there and one at
            // -600 is well clear.
            rect.SizeDelta = new Vector2(100f);
            rect.AnchoredPosition = at;
            return rect.GameObject;
        }

        /// <summary>
        /// A test that reads the collider back must ask for the kind chosen here, circle or box.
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

        /// <summary>
        /// Without ids no tween player is added. An id is logged when its tween completes, not when
        /// it starts, which is why the tests run 0.2 s for a move of 0.05 s.
        /// </summary>
        private void Log(GameObject go, string[] tweens)
        {
            if (tweens.Length == 0)
            {
                return;
            }

            var player = go.AddComponent<TweenPlayer>();
            foreach (var id in tweens)
            {
                var entry = new AuthoredTween(id, (o, d) => o.Transform.TweenLocalRotation(Vector3.Zero, d), 0.05f) { Autoplay = false };
                entry.Completed.AddAuthored(() => Played.Add(id));
                player.Add(entry);
            }
        }
    }

    [Theory]
    [InlineData("OilCollission", "OilMoveToPan")]
    [InlineData("FrontChickenCol", "ChickenMoveToPan")]
    [InlineData("FrontMixMisalaCol", "MisalaMoveToPan")]
    [InlineData("FrontSaltCollission", "SalatMoveToPan")]
    public void An_ingredient_touching_the_stove_twice_pours_once_and_stops_being_draggable(string contact, string tween)
    {
        using var rig = new Rig();
        rig.Target(BurgerCollission.Stove, circle: false);
        var (item, area) = rig.Item(contact, circle: false, tween);
        rig.MoveTo(item, new Vector2(30f, 0f));
        rig.MoveTo(item, new Vector2(-600f, 0f));
        // The second touch must add nothing to Played: the first one switched off the item's
        // contact area.
        rig.MoveTo(item, new Vector2(0f, 20f));
        rig.World.RunSeconds(0.2f);
        Assert.Equal([tween], rig.Played);
        Assert.False(area.GetComponent<RectBoxCollider2D>()!.Enabled);
        Assert.False(item.GetComponent<MyDragingScript>()!.Enabled);
        Assert.True(item.GetComponent<CanvasGroup>()!.BlocksRaycasts, "the stove leaves the input group as it is");
    }

    [Fact]
    public void The_burger_top_on_the_plate_is_released_and_on_the_knife_stays_draggable_and_moves_the_knife()
    {
        using var rig = new Rig();
        var knife = rig.Target(BurgerCollission.Knife, circle: false, BurgerCollission.KnifeTween);
        var (bun, area) = rig.Item(BurgerCollission.BurgerTop, circle: true, BurgerCollission.PlateTween);
        rig.MoveTo(bun, new Vector2(20f, 0f));
        rig.World.RunSeconds(0.2f);
        // The bun carries a tween of its own, but the knife's is the one that plays, and the
        // knife's area goes off while the bun stays free.
        Assert.Equal([BurgerCollission.KnifeTween], rig.Played);
        Assert.False(knife.GetComponent<RectBoxCollider2D>()!.Enabled);
        Assert.True(bun.GetComponent<MyDragingScript>()!.Enabled);
        Assert.True(bun.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        var plate = rig.Target(BurgerCollission.Plate, circle: true);
        // The plate appears under the bun, which is moved away before the next frame and brought
        // back for a fresh contact. The knife still lies at the centre, but with its area off it
        // does not play again.
        rig.MoveTo(bun, new Vector2(-600f, 0f));
        rig.MoveTo(bun, new Vector2(10f, 0f));
        rig.World.RunSeconds(0.2f);
        Assert.Equal([BurgerCollission.KnifeTween, BurgerCollission.PlateTween], rig.Played);
        Assert.False(bun.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(bun.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.False(area.GetComponent<RectCircleCollider2D>()!.Enabled);
        Assert.False(plate.GetComponent<RectCircleCollider2D>()!.Enabled);
    }

    /// <summary>
    /// The null rows are an unknown name, a known name meeting the wrong partner, and a name in the
    /// wrong case: oilcollission does not count as OilCollission.
    /// </summary>
    [Theory]
    [InlineData(BurgerCollission.Bowl, BurgerCollission.Burger, BurgerCollission.BowlTween)]
    [InlineData(BurgerCollission.BurgerTopTwo, BurgerCollission.Burger, BurgerCollission.CloseTween)]
    [InlineData("CarrotCol", BurgerCollission.Burger, null)]
    [InlineData(BurgerCollission.Bowl, BurgerCollission.Plate, null)]
    [InlineData("oilcollission", BurgerCollission.Stove, null)]
    public void Assembly_contacts_play_their_move_and_other_names_are_ignored(string own, string entering, string? tween)
    {
        using var rig = new Rig();
        rig.Target(entering, circle: true);
        // The item holds three tweens whatever the row, so a wrongly chosen one would turn up in
        // Played instead of being missing.
        var (item, _) = rig.Item(own, circle: true, BurgerCollission.BowlTween, BurgerCollission.CloseTween, "OilMoveToPan");
        rig.MoveTo(item, Vector2.Zero);
        rig.World.RunSeconds(0.2f);
        Assert.Equal(tween is null ? [] : [tween], rig.Played);
        // Dragging ends exactly when a pair matched; an ignored contact leaves the item free.
        Assert.Equal(tween is null, item.GetComponent<MyDragingScript>()!.Enabled);
    }

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 3.4f)]
    [InlineData(2, 1.1f)]
    public void The_particle_stops_wait_their_own_delay(int which, float seconds)
    {
        using var rig = new Rig();
        var (_, area) = rig.Item("Spoon", circle: false);
        var rules = area.GetComponent<BurgerCollission>()!;
        rules.particles = area.AddComponent<ParticleSystem>();
        rig.World.Step();
        // The order must match the first number of the data rows: 4 s, 3.4 s and 1.1 s. Each delay
        // is bracketed by 0.05 s on both sides.
        Action[] stops = [rules.stopparticles, rules.stopparticles2, rules.stopparticles3];
        stops[which]();
        rig.World.RunSeconds(seconds - 0.05f);
        Assert.True(rules.particles.IsEmitting);
        rig.World.RunSeconds(0.1f);
        Assert.False(rules.particles.IsEmitting);
    }
}
