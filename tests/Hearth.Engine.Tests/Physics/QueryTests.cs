/*
 * Checks the physics queries (line casts, ray casts, overlaps and closest points) against shapes
 * whose surfaces can be worked out by hand. Each test creates a TestWorld, places colliders and
 * queries at once, without running a step, so the queries must see objects just created or
 * changed. Ray hits get a second opinion: March walks the same ray with a plain inside test for
 * the shape, and the two answers must agree.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using static Hearth.Engine.Physics.Physics;

namespace Hearth.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The boxes are 1 wide, so Near's face is at X = 1.5 and Far's outer face at 8.5. Casting from
    /// each end in turn shows that the nearest hit wins, not the first box created.
    /// </summary>
    [Fact]
    public void A_line_cast_reports_the_first_collider_along_the_segment_from_either_end()
    {
        using var t = new TestWorld();
        var near = Scene.Box("Near", new Vector3(2f, 0f, 0f), Vector3.One);
        Scene.Box("Middle", new Vector3(5f, 0f, 0f), Vector3.One);
        var far = Scene.Box("Far", new Vector3(8f, 0f, 0f), Vector3.One);

        Assert.True(Linecast(Vector3.Zero, new Vector3(10f, 0f, 0f), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        Assert.True(Linecast(new Vector3(10f, 0f, 0f), Vector3.Zero, out hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(Vector3.UnitX, hit.Normal);

        // The segment ends 0.1 short of Near's face, so its end point limits the cast. A segment
        // of zero length reports a miss.
        Assert.False(Linecast(Vector3.Zero, new Vector3(1.4f, 0f, 0f), out _));
        Assert.False(Linecast(Vector3.Zero, Vector3.Zero, out _));
    }

    /// <summary>
    /// The trigger stands in front of the wall, so the name that is hit tells whether triggers were
    /// counted. Ignore runs with the global setting on, to show that the option wins; UseGlobal
    /// runs with both values, since there the setting decides.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Wall")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Wall")]
    public void Triggers_are_reported_as_the_option_or_the_global_setting_says(QueryTriggerInteraction option, bool globalHitsTriggers, string expected)
    {
        using var t = new TestWorld();
        Scene.Box("Trigger", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true);
        Scene.Box("Wall", new Vector3(4f, 0f, 0f), Vector3.One);
        QueriesHitTriggers = globalHitsTriggers;

        Assert.True(Linecast(Vector3.Zero, new Vector3(10f, 0f, 0f), out var hit, LayerMask.Everything, option));
        Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void A_layer_mask_skips_colliders_on_other_layers()
    {
        using var t = new TestWorld();
        Scene.Box("Glass", new Vector3(2f, 0f, 0f), Vector3.One).GameObject.Layer = 8;
        Scene.Box("Wall", new Vector3(4f, 0f, 0f), Vector3.One).GameObject.Layer = 3;
        var to = new Vector3(10f, 0f, 0f);

        Assert.Equal("Glass", Hit(LayerMask.Everything));
        // The mask lists layers by number: 0 and 3 let the cast pass Glass on layer 8 and reach
        // Wall on layer 3. Layer 0 alone matches neither.
        Assert.Equal("Wall", Hit(LayerMask.Of(0, 3)));
        Assert.Null(Hit(LayerMask.Of(0)));
        Assert.Null(Hit(LayerMask.Nothing));

        // Turns a miss into null, so the Assert.Null checks above mean that nothing was hit.
        string? Hit(LayerMask mask) => Linecast(Vector3.Zero, to, out var hit, mask) ? hit.GameObject.Name : null;
    }

    /// <summary>
    /// The cast starts at (0, 1, 0), inside the player's capsule, and a collider that holds the
    /// start point is not reported. Child colliders outside that point are still hit, so a caller
    /// has to recognise them through IsChildOf.
    /// </summary>
    [Fact]
    public void A_cast_from_inside_the_player_skips_its_body_and_its_child_parts_are_told_apart_by_the_hierarchy()
    {
        using var t = new TestWorld();
        var player = new GameObject("Player");
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        capsule.Height = 2f;
        capsule.Radius = 0.4f;
        var body = player.AddComponent<Rigidbody>();
        var backpack = Scene.Box("Backpack", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.3f));
        backpack.Transform.SetParent(player.Transform, worldPositionStays: false);
        // Puts the backpack's near face at Z = -0.45, just beyond the capsule's radius of 0.4, so
        // the cast starts outside it.
        backpack.Transform.LocalPosition = new Vector3(0f, 1f, -0.6f);
        var camera = new Vector3(0f, 1f, -6f);
        var from = player.Transform.Position + new Vector3(0f, 1f, 0f);

        Assert.True(Linecast(from, camera, out var hit));
        Assert.Same(backpack, hit.Collider);
        // The backpack has no body of its own; the hit reports the one on its parent.
        Assert.Same(body, hit.Rigidbody);
        Assert.True(hit.Transform.IsChildOf(player.Transform));

        // With the backpack inactive only the capsule around the start point is left, so the cast
        // finds nothing.
        backpack.GameObject.SetActive(false);
        Assert.False(Linecast(from, camera, out _));

        var wall = Scene.Box("Wall", new Vector3(0f, 1f, -3f), new Vector3(4f, 4f, 0.2f));
        Assert.True(Linecast(from, camera, out hit));
        Assert.Same(wall, hit.Collider);
        // The wall is 0.2 thick around Z = -3, so its near face is 2.9 from the start.
        Assert.Equal(2.9f, hit.Distance, 4);
        Assert.False(hit.Transform.IsChildOf(player.Transform));
    }

    /// <summary>
    /// Each name is both the test case and the key for the switch below. A name without its own
    /// case falls to the default branch and is tested as an upright capsule.
    /// </summary>
    public static TheoryData<string> Shapes => ["rotated box", "tilted flat box", "sphere", "scaled sphere", "upright capsule", "tilted capsule", "capsule along X"];

    /// <summary>
    /// Each case builds one collider and a matching `inside` function that states the shape
    /// independently of the ray cast. The 150 rays start 5 from the origin and aim at points 1.5
    /// from it, so some hit and some pass by.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Ray_hits_agree_with_a_fine_march_along_the_ray(string shape)
    {
        using var t = new TestWorld();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0.3f, -0.2f, 0.1f);
        Func<Vector3, bool> inside;
        switch (shape)
        {
            case "rotated box":
            case "tilted flat box":
                var box = go.AddComponent<BoxCollider>();
                box.Size = shape == "rotated box" ? new Vector3(2f, 1f, 1.5f) : new Vector3(3f, 0.2f, 1f);
                box.Center = new Vector3(0.1f, 0f, 0f);
                go.Transform.Rotation = shape == "rotated box" ? Rotations.Euler(0f, 45f, 0f) : Rotations.Euler(30f, 20f, 60f);
                go.Transform.LocalScale = new Vector3(1f, 1.5f, 1f);
                inside = p =>
                {
                    // Going to local space undoes position, rotation and scale, so the point is
                    // compared with the unscaled Size. The Y scale of 1.5 is thereby covered: a
                    // local half height of 0.5 is 0.75 in the world.
                    var local = go.Transform.InverseTransformPoint(p) - box.Center;
                    return MathF.Abs(local.X) <= box.Size.X / 2 && MathF.Abs(local.Y) <= box.Size.Y / 2 && MathF.Abs(local.Z) <= box.Size.Z / 2;
                };
                break;
            case "sphere":
            case "scaled sphere":
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = 0.8f;
                go.Transform.LocalScale = shape == "sphere" ? Vector3.One : new Vector3(1f, 2f, 0.5f);
                // A sphere stays a sphere under uneven scale and takes the largest factor: 0.8 × 2
                // = 1.6. The test therefore measures in world space, as local space would give an
                // ellipsoid.
                var radius = shape == "sphere" ? 0.8f : 1.6f;
                inside = p => Vector3.Distance(p, go.Transform.Position) <= radius;
                break;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 3f;
                capsule.Direction = shape == "capsule along X" ? CapsuleAxis.X : CapsuleAxis.Y;
                go.Transform.Rotation = shape == "tilted capsule" ? Rotations.Euler(40f, 0f, 25f) : Quaternion.Identity;
                inside = p =>
                {
                    var local = go.Transform.InverseTransformPoint(p);
                    // Projects the point onto the capsule's axis and clamps it to the core
                    // segment. Height includes the round ends, so the core reaches 3 / 2 - 0.5 = 1
                    // each way. The object is not scaled, so local distances equal world
                    // distances.
                    var along = capsule.Direction == CapsuleAxis.X ? new Vector3(local.X, 0f, 0f) : new Vector3(0f, local.Y, 0f);
                    along = Vector3.Clamp(along, new Vector3(-1f), new Vector3(1f));
                    return Vector3.Distance(local, along) <= 0.5f;
                };
                break;
        }

        var random = new Random(7);
        var hits = 0;
        for (var i = 0; i < 150; i++)
        {
            var origin = RandomOnSphere(random) * 5f;
            var aim = (RandomOnSphere(random) * 1.5f) - origin;
            var direction = Vector3.Normalize(aim);
            var marched = March(origin, direction, 10f, inside);
            var cast = Raycast(origin, direction, out var hit, 10f);
            // Hit or miss must agree before distances are compared, as a miss has no distance.
            Assert.True(marched.HasValue == cast, $"ray {i}: march {marched} cast {cast}");
            if (!cast)
            {
                continue;
            }

            hits++;
            Assert.Equal(marched!.Value, hit.Distance, 0.0005f);
            Assert.Equal(1f, hit.Normal.Length(), 3);
            Assert.True(Vector3.Dot(hit.Normal, direction) < 0f, "the normal faces the ray");
            // A point 0.01 behind the surface must be inside and one 0.01 in front outside, which
            // catches a normal that is flipped or lies along the surface.
            Assert.True(inside(hit.Point - (hit.Normal * 0.01f)) && !inside(hit.Point + (hit.Normal * 0.01f)), $"normal of ray {i} crosses the surface");
        }

        // Demands at least 20 hits and 10 misses, so neither outcome goes untested.
        Assert.InRange(hits, 20, 140);
    }

    /// <summary>
    /// A reaches X = 0 and B's centre is 1.2 away, less than the radii's sum of 1.5, so both
    /// overlap the query sphere; Far starts at X = 4.5. The return value is the number of entries
    /// filled, and only those may be read.
    /// </summary>
    [Fact]
    public void Overlap_sphere_fills_the_callers_buffer_and_stops_at_its_length()
    {
        using var t = new TestWorld();
        Scene.Box("A", new Vector3(0.5f, 0f, 0f), Vector3.One);
        Scene.Sphere("B", new Vector3(0f, 1.2f, 0f), 0.5f, trigger: true);
        Scene.Box("Far", new Vector3(5f, 0f, 0f), Vector3.One);
        var buffer = new Collider[4];

        Assert.Equal(2, OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer, LayerMask.Everything));
        Assert.Equal(1, OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer, LayerMask.Everything, QueryTriggerInteraction.Ignore));
        Assert.Equal("A", buffer[0].Name);
        Assert.Equal(1, OverlapSphereNonAlloc(Vector3.Zero, 1f, new Collider[1], LayerMask.Everything));
        Assert.Equal(2, OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything).Length);
        Assert.Equal(1, OverlapBoxNonAlloc(new Vector3(5f, 0.6f, 0f), new Vector3(0.2f), Rotations.Euler(0f, 45f, 0f), buffer, LayerMask.Everything));
        Assert.Equal("Far", buffer[0].Name);
        // The capsule spans X from 2.6 to 3.4, in the gap between A, which ends at 1, and Far.
        Assert.Equal(0, OverlapCapsuleNonAlloc(new Vector3(3f, -1f, 0f), new Vector3(3f, 1f, 0f), 0.4f, buffer, LayerMask.Everything));
    }

    /// <summary>
    /// Turned by 45 degrees, the box of side 2 points an edge along X, at √2 ≈ 1.414 instead of 1.
    /// Its world bounds grow to √2 in X and Z while Y stays at 1.
    /// </summary>
    [Fact]
    public void Closest_point_lies_on_the_turned_surface_or_is_the_point_itself_inside()
    {
        using var t = new TestWorld();
        var box = Scene.Box("Box", Vector3.Zero, new Vector3(2f, 2f, 2f));
        box.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
        var sphere = Scene.Sphere("Ball", new Vector3(10f, 0f, 0f), 1f);

        var onBox = box.ClosestPoint(new Vector3(5f, 0f, 0f));
        Assert.Equal(MathF.Sqrt(2f), onBox.X, 4);
        Assert.Equal(0f, onBox.Z, 4);
        Assert.Equal(new Vector3(0.2f, 0.3f, 0f), box.ClosestPoint(new Vector3(0.2f, 0.3f, 0f)));
        Assert.Equal(new Vector3(10f, 1f, 0f), sphere.ClosestPoint(new Vector3(10f, 4f, 0f)));
        Assert.True(Vector3.Distance(new Vector3(-MathF.Sqrt(2f), -1f, -MathF.Sqrt(2f)), box.Bounds.Min) < 1e-5f, $"{box.Bounds.Min}");
    }

    /// <summary>
    /// Returns the distance at which the ray first enters the shape, or null if it does not within
    /// the length. A start inside also gives null, to match a cast that ignores the collider it
    /// starts in.
    /// </summary>
    private static float? March(Vector3 origin, Vector3 direction, float length, Func<Vector3, bool> inside)
    {
        if (inside(origin))
        {
            return null;
        }

        const float stride = 0.002f;
        for (var d = 0f; d <= length; d += stride)
        {
            if (inside(origin + (direction * d)))
            {
                // Narrow the crossing down between the last outside and the first inside sample.
                float lo = d - stride, hi = d;
                // Keeps `lo` outside and `hi` inside while halving the gap. Twelve halvings take
                // 0.002 down to about 0.0000005, far below the 0.0005 the caller tolerates. The
                // start was found outside, so `lo` cannot be negative.
                for (var i = 0; i < 12; i++)
                {
                    var mid = (lo + hi) / 2f;
                    if (inside(origin + (direction * mid)))
                    {
                        hi = mid;
                    }
                    else
                    {
                        lo = mid;
                    }
                }

                return hi;
            }
        }

        return null;
    }

    private static Vector3 RandomOnSphere(Random random)
    {
        var v = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
        // Normalizing a vector close to zero would give a useless direction or NaN, so such a draw
        // becomes straight up.
        return v.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(v);
    }
}
