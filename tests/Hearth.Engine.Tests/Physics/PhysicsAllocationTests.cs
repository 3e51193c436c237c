/*
 * Checks that a fixed step over a busy 3D and 2D scene allocates no managed memory once its tables
 * have grown. The test builds the scene, runs 400 steps to warm up, then measures 500 more. Small
 * behaviours keep objects moving from inside FixedUpdate, and Counter tallies the contact
 * callbacks that follow. The tallies are summed before and after the measurement, so a zero result
 * is accepted only if contacts were really changing.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

namespace Hearth.Engine.Tests.Physics;

public class PhysicsAllocationTests(ITestOutputHelper output)
{
    /// <summary>
    /// Needs a Rigidbody on the same object, which FixedUpdate looks up on each step. The phase
    /// grows by about 0.0314 radians a step, so a turn takes 200 steps and the warm-up covers two.
    /// </summary>
    private sealed class Orbiter : Behaviour
    {
        public Vector3 Center { get; set; }

        public float Radius { get; set; }

        public float Phase { get; set; }

        protected internal override void FixedUpdate()
        {
            // One turn every 4 s, so the pairs met repeat and the tables stop growing.
            Phase += MathF.PI * 2f * 0.02f / 4f;
            GetComponent<Rigidbody>()!.MovePosition(Center + new Vector3(MathF.Cos(Phase) * Radius, 0.5f, MathF.Sin(Phase) * Radius));
        }
    }

    /// <summary>
    /// Swings X between -8 and 8 on a sine and keeps Y, so an item stays in its row. A full swing
    /// takes about 314 steps (2π / 0.02), less than the 400 of the warm-up.
    /// </summary>
    private sealed class Slider2D : Behaviour
    {
        public float Phase { get; set; }

        protected internal override void FixedUpdate()
        {
            Phase += 0.02f;
            Transform.Position = new Vector3(MathF.Sin(Phase) * 8f, Transform.Position.Y, 0f);
        }
    }

    /// <summary>
    /// A contact between two objects that both carry a Counter is counted twice, once from each
    /// side.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Events { get; private set; }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Events++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Events++;

        protected internal override void OnTriggerEnter(Collider other) => Events++;

        protected internal override void OnTriggerExit(Collider other) => Events++;

        protected internal override void OnCollisionEnter(Collision collision) => Events++;

        protected internal override void OnCollisionExit(Collision collision) => Events++;
    }

    private sealed class Walker : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            // The time in seconds serves as the angle, so the heading turns full circle in about
            // 6.3 s.
            var t = World.Time.FixedTime;
            GetComponent<ThirdPersonCharacter>()!.Move(new Vector3(MathF.Cos((float)t), 0f, MathF.Sin((float)t)), false, false);
        }
    }

    /// <summary>
    /// Builds 302 3D colliders: the floor, 80 crates, 40 zones, 100 movers, 80 falling shapes and
    /// the walker. The fixed seed repeats the layout from run to run; an extra random call would
    /// shift whatever is built after it.
    /// </summary>
    [Fact]
    public void A_fixed_step_with_three_hundred_moving_colliders_and_a_2D_screen_allocates_nothing_in_steady_state()
    {
        using var t = new TestWorld();
        var counters = new List<Counter>();
        var random = new Random(3);
        Scene.Floor();
        for (var i = 0; i < 80; i++)
        {
            Scene.Box($"Crate{i}", new Vector3(Spread(random), 0.5f, Spread(random)), new Vector3(0.8f, 1f, 0.8f));
        }

        for (var i = 0; i < 40; i++)
        {
            counters.Add(Scene.Box($"Zone{i}", new Vector3(Spread(random), 1f, Spread(random)), new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<Counter>());
        }

        for (var i = 0; i < 100; i++)
        {
            var mover = Scene.Sphere($"Mover{i}", Vector3.Zero, 0.4f);
            Scene.Body(mover, kinematic: true);
            var orbit = mover.GameObject.AddComponent<Orbiter>();
            orbit.Center = new Vector3(Spread(random) * 0.5f, 0f, Spread(random) * 0.5f);
            // Radii run from 2 to 6 around centres within 7.5 of the origin on each axis, which
            // keeps the movers above the 40 by 40 floor.
            orbit.Radius = 2f + (i % 5);
            orbit.Phase = i;
            counters.Add(mover.GameObject.AddComponent<Counter>());
        }

        for (var i = 0; i < 80; i++)
        {
            Component shape = i % 2 == 0
                ? Scene.Sphere($"Ball{i}", new Vector3(Spread(random), 2f + (i % 4), Spread(random)), 0.3f)
                : Scene.Box($"Box{i}", new Vector3(Spread(random), 2f + (i % 4), Spread(random)), new Vector3(0.5f, 0.5f, 0.5f));
            Scene.Body(shape).Drag = 0.5f;
            counters.Add(shape.GameObject.AddComponent<Counter>());
        }

        t.World.Build(() =>
        {
            var walker = new GameObject("Walker");
            walker.Transform.Position = new Vector3(0f, 0f, 0f);
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            capsule.Height = 1.8f;
            capsule.Radius = 0.3f;
            walker.AddComponent<ThirdPersonCharacter>();
            walker.AddComponent<Walker>();
        });
        // A kitchen screen alongside: dragged items sliding across contact areas.
        for (var i = 0; i < 20; i++)
        {
            var item = new GameObject($"Item{i}");
            item.Transform.Position = new Vector3(0f, i * 0.3f, 0f);
            item.AddComponent<CircleCollider2D>().IsTrigger = true;
            item.AddComponent<Rigidbody2D>().IsKinematic = true;
            item.AddComponent<Slider2D>().Phase = i;
            counters.Add(item.AddComponent<Counter>());
            var area = new GameObject($"Area{i}").AddComponent<BoxCollider2D>();
            // Five columns at X = -8, -4, 0, 4 and 8, each area at the height of the item with the
            // same index, so the swing carries items in and out.
            area.Transform.Position = new Vector3((i % 5 * 4f) - 8f, i * 0.3f, 0f);
            area.IsTrigger = true;
        }

        var physics = PhysicsWorld.Of(t.World);
        Assert.InRange(physics.ColliderCount, 300, 310);

        // Gives the falling shapes time to land and the tables time to grow before anything is
        // measured.
        for (var i = 0; i < 400; i++)
        {
            t.World.Step(0.02f);
        }

        var eventsBefore = Sum(counters);
        var clock = new Stopwatch();
        clock.Start();
        const int steps = 500;
        var allocated = SteadyStateAllocations.Measure(() => t.World.Step(0.02f), steps);
        clock.Stop();
        var events = Sum(counters) - eventsBefore;
        output.WriteLine($"{physics.ColliderCount} colliders, {physics.BodyCount} bodies, {physics.ContactCount} contacts, {PhysicsWorld2D.Of(t.World).ColliderCount} 2D colliders, {events} events in {steps} steps");
        output.WriteLine($"{clock.Elapsed.TotalMilliseconds * 1000 / steps:F1} us per frame with one fixed step, {allocated} bytes allocated");
        // Checked before the byte count, because a scene at rest could allocate nothing and prove
        // little.
        Assert.True(events > 100, $"only {events} contact events: the scene is not moving");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Gives a coordinate from -15 to 15, inside the floor's edges at 20.
    /// </summary>
    private static float Spread(Random random) => ((float)random.NextDouble() - 0.5f) * 30f;

    private static int Sum(List<Counter> counters)
    {
        var total = 0;
        for (var i = 0; i < counters.Count; i++)
        {
            total += counters[i].Events;
        }

        return total;
    }
}
