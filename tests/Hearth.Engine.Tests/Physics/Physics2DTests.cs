/*
 * Tests 2D triggers, collisions and point queries by moving objects through a stepped TestWorld.
 * Contact tests collect callbacks in the shared journal and compare it with an exact list, which
 * catches repeated events as well as missing ones. The overlap test runs no frames and asks
 * Physics2D directly after placing its shapes.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Physics;

public class Physics2DTests
{
    private const float Step = 0.02f;
    private readonly List<string> _journal = [];

    /// <summary>
    /// Creates a trigger collider on its own object. The collider is already enabled when it is
    /// returned, so the order of calls is also the enabling order.
    /// </summary>
    private static T Area<T>(string name, Vector2 position)
        where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var area = go.AddComponent<T>();
        area.IsTrigger = true;
        return area;
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    [InlineData(RigidbodyType2D.Static, true)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(null, false)]
    public void A_dragged_item_entering_and_leaving_a_contact_area_reports_once_when_a_body_is_present(RigidbodyType2D? itemBody, bool reported)
    {
        using var t = new TestWorld();
        var stove = Area<BoxCollider2D>("StoveCollission", new Vector2(0f, 0f));
        stove.Size = new Vector2(2f, 1f);
        var item = Area<CircleCollider2D>("Onion", new Vector2(-4f, 0f));
        // Depth 7 against the stove's 0 shows that Z plays no part in 2D contacts.
        item.Transform.Position = new Vector3(-4f, 0f, 7f);
        // The null case leaves both objects without a body, and then no contact is reported at
        // all.
        if (itemBody is { } type)
        {
            var body = item.GameObject.AddComponent<Rigidbody2D>();
            body.BodyType = type;
            // Keeps a dynamic body from falling, so only the loop below moves the item.
            body.GravityScale = 0f;
        }

        item.GameObject.AddComponent<ContactLog>().Journal = _journal;
        stove.GameObject.AddComponent<ContactLog>().Journal = _journal;
        // 80 steps of 0.1 carry the item from x -4 to 4, right across the stove, which spans -1 to
        // 1.
        for (var i = 0; i < 80; i++)
        {
            item.Transform.Position += new Vector3(0.1f, 0f, 0f);
            t.Step(Step);
        }

        // The stove's line comes first in each pair although its log was added last, so the order
        // does not follow that of the logs.
        Assert.Equal(
            reported ? ["StoveCollission:TriggerEnter2D:Onion", "Onion:TriggerEnter2D:StoveCollission", "StoveCollission:TriggerExit2D:Onion", "Onion:TriggerExit2D:StoveCollission"] : [],
            _journal);
    }

    [Fact]
    public void Disabling_a_contact_area_in_its_enter_handler_ends_the_contact_and_it_never_enters_again()
    {
        using var t = new TestWorld();
        var stove = Area<BoxCollider2D>("Stove", Vector2.Zero);
        var item = Area<BoxCollider2D>("Item", new Vector2(0f, 3f));
        item.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        var once = item.GameObject.AddComponent<DisableOwnAreaOnEnter>();
        once.Journal = _journal;

        // Onto the stove, away and back again: only the first visit may enter, because the handler
        // has switched the item's collider off by then.
        item.Transform.Position = Vector3.Zero;
        t.RunFrames(3, Step);
        item.Transform.Position = new Vector3(0f, 3f, 0f);
        t.RunFrames(3, Step);
        item.Transform.Position = Vector3.Zero;
        t.RunFrames(3, Step);

        // Disabling the collider ends the contact, and the exit still reaches the behaviour, which
        // itself stays enabled.
        Assert.Equal(["enter:Stove", "exit:Stove"], _journal);
        Assert.False(item.Enabled);
        Assert.True(stove.Enabled);
    }

    [Fact]
    public void A_falling_dynamic_circle_lands_on_a_solid_box_once_and_rests_on_it()
    {
        using var t = new TestWorld();
        var shelf = new GameObject("Shelf").AddComponent<BoxCollider2D>();
        shelf.Size = new Vector2(10f, 1f);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<ContactLog>().Journal = _journal;

        // 150 steps of 0.02 s are 3 s, enough to fall and come to rest.
        t.RunFrames(150, Step);

        // A single line means that the ball neither bounced off nor entered again while resting.
        Assert.Equal(["Ball:CollisionEnter2D:Shelf"], _journal);
        // The shelf's top is at 0.5 and the radius is 0.5, so the centre rests at 1.
        Assert.Equal(1f, ball.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Overlap_point_finds_turned_and_scaled_shapes_in_enabling_order_within_the_mask()
    {
        using var t = new TestWorld();
        var card = new GameObject("Card").AddComponent<BoxCollider2D>();
        card.Size = new Vector2(4f, 0.5f);
        // Turned by 90 degrees, the 4 × 0.5 card spans x -0.25 to 0.25 and y -2 to 2, so it holds
        // (0, 1.9).
        card.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        var coin = new GameObject("Coin").AddComponent<CircleCollider2D>();
        coin.Offset = new Vector2(0.5f, 0f);
        // The scale also applies to the offset: 0.5 × 2 puts the centre at x 1, and the points 0.1
        // and 1.9 each lie 0.9 from it.
        coin.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        coin.GameObject.Layer = 5;

        Assert.Same(card, Physics2D.OverlapPoint(new Vector2(0f, 1.9f)));
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(1.9f, 0f)));
        // Both shapes cover this point; the card wins because it was enabled first, and the mask
        // in the next check leaves only the coin.
        Assert.Same(card, Physics2D.OverlapPoint(new Vector2(0.1f, 0f)));
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(0.1f, 0f), LayerMask.Of(5)));
        Assert.Equal(2, Physics2D.OverlapPointNonAlloc(new Vector2(0.1f, 0f), new Collider2D[4], LayerMask.Everything));

        // A disabled collider drops out of queries at once, without a step.
        card.Enabled = false;
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(0.1f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 1.9f)));
    }

    private sealed class DisableOwnAreaOnEnter : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            Journal.Add($"enter:{other.Name}");
            // Switches off this object's own collider, not the other one, while the contact is
            // still being reported.
            GetComponent<Collider2D>()!.Enabled = false;
        }

        protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"exit:{other.Name}");
    }
}
