/*
 * Runs navigation agents in a TestWorld, frame by frame, and checks their motion against simple
 * kinematics and the shape of the floor plan. The Agent helper builds and publishes a mesh and
 * puts a walker on it; the tests then set destinations, step the world and look at position,
 * velocity and path state. The mesh sits in NavigationWorld.Current, which the agents read, so it
 * must be set before a destination is asked for. Two small behaviours, a follower and a circling
 * leader, keep paths changing for the allocation test.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private const float Dt = TestWorld.DefaultFrameTime;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so worlds are not shared
    /// between cases.
    /// </summary>
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The order matters: the mesh is published before the agent exists, and the position is set
    /// before the first step, so the agent's first frame finds both in place.
    /// </summary>
    private NavMeshAgent Agent(FloorPlan plan, Vector3 at)
    {
        NavigationWorld.Current.Mesh = NavMesh.Build(plan);
        var agent = new GameObject("walker").AddComponent<NavMeshAgent>();
        agent.Transform.Position = at;
        _t.Step();
        return agent;
    }

    /// <summary>
    /// The first three rows reach full speed; the last is too short for it. Row one should take 8 /
    /// 3.5 + 3.5 / 8 = 2.72 s, and the last 2 * sqrt(1 / 8) = 0.71 s.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, 3.5f, 8f)]
    [InlineData(8f, 2f, 3.5f, 8f)]
    [InlineData(8f, 0f, 1.5f, 2f)]
    [InlineData(1f, 0f, 3.5f, 8f)]
    public void Agent_reaches_its_stopping_distance_within_its_speed_and_acceleration(float distance, float stop, float speed, float acceleration)
    {
        var agent = Agent(Plans.OpenRoom(), new Vector3(1f, 0f, 3f));
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        agent.StoppingDistance = stop;
        var target = new Vector3(1f + distance, 0f, 3f);
        Assert.True(agent.SetDestination(target));

        var previous = 0f;
        var moving = 0f;
        // The velocity is zero before the first step, so the check on moving lets the loop start.
        // After that it ends when the agent comes to rest, or at 1200 frames if it never does.
        for (var frame = 0; frame < 1200 && (moving == 0f || agent.Velocity != Vector3.Zero); frame++)
        {
            _t.Step();
            var now = agent.Velocity.Length();
            Assert.True(now <= speed + 1e-4f, $"speed {now}");
            Assert.True(now - previous <= (acceleration * Dt) + 1e-3f, $"sped up from {previous} to {now}");
            // Braking is allowed twice the change per frame that speeding up is.
            Assert.True(previous - now <= (2f * acceleration * Dt) + 1e-3f, $"braked from {previous} to {now}");
            previous = now;
            moving += Dt;
        }

        // Speeding up and braking at the acceleration around a cruise at full speed, or a sprint that never reaches it.
        var travel = distance - stop;
        // Each ramp lasts v / a and covers v * v / 2a, so both together need v * v / a of travel.
        // With that much room the time is travel / v + v / a; otherwise the agent speeds up for
        // half the way and brakes for the other half.
        var expected = travel >= speed * speed / acceleration ? (travel / speed) + (speed / acceleration) : 2f * MathF.Sqrt(travel / acceleration);
        Assert.InRange(moving, expected - 0.05f, expected + 0.05f);
        Assert.Equal(stop, Vector3.Distance(agent.Transform.Position, target), 0.01f);
        Assert.Equal(stop, agent.RemainingDistance, 0.01f);
        // Arriving does not drop the path or the destination.
        Assert.True(agent.HasPath);
        Assert.Equal(target, agent.Destination);
    }

    [Fact]
    public void Agent_with_defaults_walks_around_an_obstacle_on_the_mesh_turning_at_its_angular_speed()
    {
        var plan = Plans.RoomWithBox(0f);
        var agent = Agent(plan, new Vector3(1f, 0f, 3f));
        var mesh = NavigationWorld.Current.Mesh!;
        var target = new Vector3(9f, 0f, 3f);
        Assert.Equal((0.5f, 3.5f, 8f, 120f, 0f), (agent.Radius, agent.Speed, agent.Acceleration, agent.AngularSpeed, agent.StoppingDistance));
        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);

        var rotation = agent.Transform.Rotation;
        var heading = Vector3.Zero;
        for (var frame = 0; frame < 600 && agent.RemainingDistance > 0f; frame++)
        {
            _t.Step();
            var p = agent.Transform.Position;
            Assert.True(mesh.HeightAt(p.X, p.Z).HasValue, $"{p} is off the mesh");
            // The 0.08 allows for half the diagonal of a 0.1 m cell, about 0.071, by which a
            // segment may cut inside the radius.
            Assert.True(Geometry.DistanceToBox(p, plan.Obstacles[0]) >= 0.5f - 0.08f, $"{p} is inside the box's clearance");
            Assert.True(Rotations.Angle(rotation, agent.Transform.Rotation) <= (120f * Dt) + 0.01f, "turned too fast");
            rotation = agent.Transform.Rotation;
            // The velocity is zero on arrival and has no direction then, so the last moving
            // heading is kept for the final check.
            if (agent.Velocity != Vector3.Zero)
            {
                heading = Vector3.Normalize(agent.Velocity);
            }
        }

        Assert.Equal(target, agent.Transform.Position);
        Assert.InRange(Vectors.Angle(agent.Transform.Forward, heading), 0f, 2f);
    }

    [Fact]
    public void Agent_with_no_way_there_stays_put_and_warns_only_when_it_is_off_the_mesh()
    {
        var agent = Agent(Plans.House(), Plans.LivingRoom);

        // The store room has no door. The agent itself stands on the mesh, so this is an ordinary
        // failure and must not warn.
        Assert.False(agent.SetDestination(Plans.StoreRoom));
        Assert.False(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.Invalid, agent.PathStatus);
        _t.RunFrames(30);
        Assert.Equal(Plans.LivingRoom, agent.Transform.Position);
        Assert.Empty(_t.Warnings);

        agent.Transform.Position = new Vector3(50f, 0f, 50f);
        Assert.False(agent.SetDestination(Plans.Bathroom));
        // Asked twice on purpose: the list below holds a single warning, so repeats are not
        // logged, nor is the failed Warp without a mesh.
        Assert.False(agent.SetDestination(Plans.Bathroom));
        NavigationWorld.Current.Mesh = null;
        Assert.False(agent.Warp(Plans.Bathroom));
        Assert.Equal(["Navigation agent 'walker' is not on a navigation mesh."], _t.Warnings);
    }

    [Fact]
    public void Stopping_brakes_and_holds_the_path_resuming_finishes_it_and_reset_drops_it()
    {
        var agent = Agent(Plans.OpenRoom(), new Vector3(1f, 0f, 3f));
        var target = new Vector3(9f, 0f, 3f);
        agent.SetDestination(target);
        // Full speed is reached after 3.5 / 8 = 0.44 s, so after one second the agent is cruising
        // about 2.7 m along, well short of the target.
        _t.RunSeconds(1f);

        // IsStopped brakes at the normal acceleration, which takes another 0.44 s from full speed,
        // and keeps the path for later.
        agent.IsStopped = true;
        var speed = agent.Velocity.Length();
        for (var frame = 0; frame < 40; frame++)
        {
            _t.Step();
            Assert.True(speed - agent.Velocity.Length() <= (8f * Dt) + 1e-3f, "braked harder than the acceleration");
            speed = agent.Velocity.Length();
        }

        Assert.Equal(Vector3.Zero, agent.Velocity);
        var held = agent.Transform.Position;
        _t.RunFrames(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Assert.True(_t.RunUntil(() => agent.Transform.Position == target, 5f));

        agent.SetDestination(new Vector3(1f, 0f, 3f));
        _t.RunFrames(20);
        // Unlike IsStopped, this halts the agent at once: the position taken right after it must
        // not change, so there is no coasting.
        agent.ResetPath();
        var stopped = agent.Transform.Position;
        _t.RunFrames(10);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void Warp_and_new_paths_put_the_agent_on_the_mesh_at_its_base_offset()
    {
        // The agent starts 0.2 m from the wall, inside the 0.5 m margin that the mesh leaves free.
        var agent = Agent(new FloorPlan().AddFloor(0f, 0f, 10f, 6f, height: 0.25f), new Vector3(0.2f, 0.25f, 3f));
        agent.BaseOffset = 0.4f;

        // Standing in the margin by the wall, it steps onto the mesh as it sets off.
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 3f)));
        Assert.Equal(0.5f, agent.Transform.Position.X, 0.1f);
        // Floor height 0.25 plus base offset 0.4.
        Assert.Equal(0.65f, agent.Transform.Position.Y, 0.001f);

        Assert.True(agent.Warp(new Vector3(2f, 0f, 5.9f)));
        // The z of 5.9 is too near the wall at 6, so the agent lands at 6 - 0.5 = 5.5.
        Assert.Equal(new Vector3(2f, 0.65f, 5.5f), agent.Transform.Position, new ToleranceComparer(0.1f));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Warp keeps the destination and measures the rest from the new place: 3 across and 2.5
        // back is about 3.9 m.
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Distance(new Vector3(2f, 0f, 5.5f), new Vector3(5f, 0f, 3f)), agent.RemainingDistance, 0.1f);

        // A refused warp leaves the agent and its path alone, so it still arrives below.
        Assert.False(agent.Warp(new Vector3(30f, 0f, 3f)));
        Assert.True(_t.RunUntil(() => agent.RemainingDistance == 0f, 5f));
        Assert.Equal(new Vector3(5f, 0.65f, 3f), agent.Transform.Position, new ToleranceComparer(0.001f));
    }

    [Fact]
    public void Followers_asking_for_a_path_every_fixed_step_allocate_nothing()
    {
        Agent(Plans.House(), Plans.LivingRoom).GameObject.AddComponent<Follower>();
        var leader = new GameObject("leader").AddComponent<Circler>();
        // Must be set before a frame runs, because Follower.FixedUpdate uses Leader without a null
        // check.
        Follower.Leader = leader.Transform;
        // Lets buffers grow to their working size before measuring.
        _t.RunSeconds(3f);

        Assert.Equal(0, SteadyStateAllocations.Measure(() => _t.Step(), 300));
        // The static outlives the test, so it is cleared to avoid holding on to an object of a
        // disposed world.
        Follower.Leader = null;
    }

    private sealed class Follower : Behaviour
    {
        /// <summary>
        /// One leader per thread, so tests running in parallel on other threads do not see it.
        /// </summary>
        [ThreadStatic]
        private static Transform? _leader;

        public static Transform? Leader
        {
            get => _leader;
            set => _leader = value;
        }

        protected internal override void FixedUpdate() => GetComponent<NavMeshAgent>()!.SetDestination(Leader!.Position);
    }

    /// <summary>Runs round the living room, the hall and back, so the follower's paths change every step.</summary>
    private sealed class Circler : Behaviour
    {
        private float _angle;

        protected internal override void Update()
        {
            _angle += World.Time.DeltaTime;
            // An ellipse around (6, 6), with x from 2 to 10 and z from 2.5 to 9.5. At one radian
            // per second a lap takes about 6.3 s.
            Transform.Position = new Vector3(6f + (4f * MathF.Cos(_angle)), 0f, 6f + (3.5f * MathF.Sin(_angle)));
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Positions within the tolerance count as equal and must therefore share a hash.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
