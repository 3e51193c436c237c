using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>
/// Headless step time of the Career scene, its mother walked by the autopilot and her followers
/// moving, with its objects multiplied: each extra copy is another whole house beside the first,
/// with as many walking bodies as the scene has. The time per step should grow at most linearly.
/// </summary>
internal static class PhysicsBench
{
    private const float HouseSpacing = 80f;

    public static int Run()
    {
        Console.WriteLine("copies  colliders  bodies  ms/step  physics ms/step  ms/step per copy");
        double? first = null;
        Bench.Settle(() => Multiplied(2));
        foreach (var copies in (int[])[1, 2, 4, 8])
        {
            using var t = Multiplied(copies);
            t.RunFrames(60);
            var physics = PhysicsWorld.Of(t.World);
            const int Frames = 600;
            var clock = Stopwatch.StartNew();
            t.RunFrames(Frames);
            var step = clock.Elapsed.TotalMilliseconds / Frames;
            clock.Restart();
            for (var i = 0; i < Frames; i++)
            {
                physics.Step(1f / 50f);
            }

            var physicsStep = clock.Elapsed.TotalMilliseconds / Frames;
            first ??= step;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{copies,6} {physics.ColliderCount,10} {physics.BodyCount,7} {step,8:F3} {physicsStep,16:F3} {step / copies,17:F3}"));
        }

        return 0;
    }

    private static TestWorld Multiplied(int copies)
    {
        var t = CareerScene.Open(out _);
        var bodies = t.World.FindObjectsOfType<Rigidbody>(includeInactive: false);
        for (var k = 1; k < copies; k++)
        {
            AddCopy(t, k, bodies);
        }

        return t;
    }

    // Another house to the east, and a walker for every body of the scene.
    private static void AddCopy(TestWorld t, int k, IReadOnlyList<Rigidbody> bodies)
    {
        var offset = new Vector3(k * HouseSpacing, 0f, 0f);
        t.World.Build(() =>
        {
            var site = new GameObject("House copy " + k);
            site.Transform.Position = offset;
            HouseBuilder.Build(site.Transform);
            foreach (var body in bodies)
            {
                if (body.IsKinematic)
                {
                    continue;
                }

                // A character like the scene's, with its motor's ground checks, walked in a circle.
                var walker = CharacterFactory.Mother(MotherLooks.All[k % MotherLooks.All.Length]);
                walker.Transform.Position = body.Transform.Position + offset;
                walker.AddComponent<Walker>();
            }
        });
    }

    // Walks its character round a small circle, as a follower trails the mother.
    private sealed class Walker : Behaviour
    {
        private ThirdPersonCharacter? _motor;
        private float _angle;

        protected internal override void Start() => _motor = GameObject.GetComponent<ThirdPersonCharacter>();

        protected internal override void FixedUpdate()
        {
            _angle += 0.02f;
            var (sin, cos) = MathF.SinCos(_angle);
            _motor?.Move(new Vector3(cos, 0f, sin) * 0.6f, crouch: false, jump: false);
        }
    }
}
