using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

public class CareerCameraTests
{
    // The lens may close in or fall back by no more than this much in one frame (her walk is 0.07 m a frame).
    private const float MostDistanceStep = 0.15f;

    // Frames a wall may still stand solid in front of her while it fades.
    private const int FadeFrames = 9;

    [Fact]
    public void A_wall_just_behind_her_leaves_the_steep_view_where_it_is_and_fades()
    {
        using var f = new CareerFixture(6, storedCount: 7);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);

        // In the living room, 0.6 m in front of its hallway wall (z = -1, away from the door),
        // with the view turned round so the lens lies beyond that wall.
        var mother = f.Scene.Mother;
        mother.GetComponent<Rigidbody>()!.IsKinematic = true;
        mother.Transform.Position = new Vector3(-8.5f, 0f, -1.6f);
        f.Scene.View.yaw = 180f;
        f.World.RunSeconds(1.5f);

        var lens = f.Scene.View.Transform.Position;
        Assert.True(lens.Z > -1f, $"the lens should stay beyond the wall, at z {lens.Z}");
        Assert.True(Vector3.Distance(lens, mother.Transform.Position) > 5f, $"pulled in to {Vector3.Distance(lens, mother.Transform.Position)} m");
        Assert.Null(SolidCover(f, mother.Transform.Position));
    }

    [Fact]
    public void Walking_through_every_doorway_she_stays_on_screen_uncovered_and_the_lens_never_jumps()
    {
        using var f = new CareerFixture(1, storedCount: 2);
        var mother = f.Scene.Mother.Transform;
        var camera = f.Scene.View.GetComponent<Camera>()!;
        var goal = FreeWalk(f);
        f.Bot.Pilot.Enabled = true;

        var lastDistance = Vector3.Distance(camera.Transform.Position, mother.Position);
        var covered = 0;
        var doors = 0;
        foreach (var door in f.Scene.House.Doors)
        {
            if (door.Name == RoomNames.FrontDoor)
            {
                continue;
            }

            doors++;
            var at = door.Root.Transform.Position;
            var across = door.Root.Transform.Forward;
            foreach (var side in new[] { -1.4f, 1.4f, -1.4f })
            {
                goal.Transform.Position = at + (side * across);
                var frames = 0;
                while (Flat(mother.Position - goal.Transform.Position) > 0.45f)
                {
                    Assert.True(++frames < 60 * 25, $"she never reached {door.Name} side {side} from {mother.Position}");
                    f.World.Step();

                    var where = $"at the {door.Name} door, {mother.Position}";
                    var distance = Vector3.Distance(camera.Transform.Position, mother.Position);
                    Assert.True(MathF.Abs(distance - lastDistance) <= MostDistanceStep, $"the lens jumped {lastDistance:0.00} → {distance:0.00} m {where}");
                    lastDistance = distance;

                    foreach (var height in new[] { 0.1f, 1.85f })
                    {
                        var view = camera.WorldToViewportPoint(mother.Position + (height * Vector3.UnitY));
                        Assert.True(view.Z > 0f && view.X is > 0.02f and < 0.98f && view.Y is > 0.02f and < 0.98f, $"off screen at {view} {where}");
                    }

                    covered = SolidCover(f, mother.Position) is { } wall ? covered + 1 : 0;
                    Assert.True(covered <= FadeFrames, $"{SolidCover(f, mother.Position)} stands solid in front of her {where}");
                }
            }
        }

        Assert.True(doors >= 5, $"only {doors} inner doors");
    }

    [Fact]
    public void Walking_straight_across_the_living_room_rug_she_keeps_her_pace()
    {
        using var f = new CareerFixture(1, storedCount: 2);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        var mother = f.Scene.Mother.Transform;

        // Along the rug between the coffee table and the sofa, from the armchair's side to the play mat's.
        mother.Position = new Vector3(-8.4f, 0f, -6.0f);
        f.World.RunFrames(2);
        var right = f.World.World.Input.Axis("Horizontal");
        for (var i = 0; i < 200; i++)
        {
            right.SetVirtual(1f);
            f.World.Step();
        }

        right.SetVirtual(0f);
        // The rug runs from x = -7.2 to -3.8; she must be well across it.
        Assert.True(mother.Position.X > -3.6f, $"she stopped at {mother.Position}");
    }

    // A goal of the test's own for the pilot, with the level's checkpoints put away.
    private static GameObject FreeWalk(CareerFixture f)
    {
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        foreach (var level in f.Scene.Controller.levels)
        {
            level.LevelObject.SetActive(false);
        }

        return new GameObject("Walk Goal") { Tag = AutoPilot.TargetTag };
    }

    // The first wall still drawn mostly solid across the lines from the lens to her chest and head.
    private static string? SolidCover(CareerFixture f, Vector3 feet)
    {
        var lens = f.Scene.View.Transform.Position;
        var fader = f.Scene.View.GetComponent<NewCam>()!;
        var hits = new RaycastHit[16];
        foreach (var height in new[] { 1.0f, 1.7f })
        {
            var to = feet + (height * Vector3.UnitY) - lens;
            var count = Physics.RaycastNonAlloc(lens, Vector3.Normalize(to), hits, to.Length(), LayerMask.Of(CareerSceneBuilder.WallLayer), QueryTriggerInteraction.Ignore);
            for (var i = 0; i < count; i++)
            {
                var wall = hits[i].Collider;
                if (!fader.Fades(wall) || fader.AlphaOf(wall) > 0.5f)
                {
                    return $"{wall.GameObject.Name} {wall.Bounds} (alpha {fader.AlphaOf(wall):0.00})";
                }
            }
        }

        return null;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
