/*
 * Runs CareerBot and its AutoPilot through a walk to one checkpoint and on to a second that is
 * finished with a button. Build sets up the scene and returns its objects in a Floor, whose Done
 * flag is raised by the button's listener. The tests create the bot after Build and then play with
 * PlayUntil, except the allocation test, which enables the pilot itself and steps the world.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.career;

/// <summary>The bot on a tiny floor plan of its own, before it is trusted with the house.</summary>
public class BotFloorTests
{
    /// <summary>
    /// The object fields are filled while the scene opens inside Build, so they are set by the time
    /// a test receives the instance.
    /// </summary>
    private sealed class Floor
    {
        public GameObject Mother = null!;
        public GameObject First = null!;
        public GameObject Second = null!;
        public GameObject Tap = null!;
        public bool Done;
    }

    // A 10 × 10 room with a wall piece between the start and the first checkpoint, so walking
    // straight fails and only the path gets her there.
    private static Floor Build(TestWorld t, float? viewHeading)
    {
        var f = new Floor();
        t.Open("Bot Floor", () =>
        {
            var ground = new GameObject("Ground");
            // The box is 1 m thick, so a centre at -0.5 puts its top at y = 0, where her feet
            // start.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);

            var wall = new GameObject("Wall");
            // Eight metres centred on x = -1 reach from -5 to 3, so the only way round is the 2 m
            // gap between x = 3 and the room's edge at 5.
            wall.Transform.Position = new Vector3(-1f, 1f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 2f, 0.4f);

            // The plan states the room and wall sizes separately from the colliders, so a change
            // to one must be made in the other, or the path and the physics disagree.
            var plan = new FloorPlan { AgentRadius = 0.4f }.AddFloor(-5f, -5f, 5f, 5f).AddObstacle(wall.Transform.Position, 8f, 0.4f);
            NavigationWorld.Current.Mesh = NavMesh.Build(plan);

            f.Mother = new GameObject("Mother") { Tag = Tags.Player };
            f.Mother.Transform.Position = new Vector3(-3f, 0f, -3f);
            var capsule = f.Mother.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.7f;
            capsule.Center = new Vector3(0f, 0.85f, 0f);
            f.Mother.AddComponent<ThirdPersonCharacter>();
            var control = f.Mother.AddComponent<CharacterMoveInput>();
            new GameObject("Controller").AddComponent<GR_GameController>().players.Add(f.Mother);
            // A null heading makes no view and leaves CameraTransform untouched; the other cases
            // turn the view about Y, so the pilot's steering has to allow for it.
            if (viewHeading is float heading)
            {
                var view = new GameObject("View");
                view.Transform.Rotation = Rotations.Euler(30f, heading, 0f);
                control.CameraTransform = view.Transform;
            }

            var canvas = Theme.Canvas("Bot Canvas");
            var button = ThemeButtons.Add("Tap", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), Theme.Mint, "Tap");
            f.Tap = button.GameObject;
            f.Tap.SetActive(false);

            // The last stop is a chore worked by its button, as the books are in the house.
            f.Second = Checkpoint("Second", new Vector3(3f, 0f, -3f));
            var books = f.Second.AddComponent<Pick_books>();
            (books.book_, books.hand_book, books.btn) = (new GameObject("Books"), new GameObject("Books Held"), f.Tap);
            // The second checkpoint is built first because this one needs it as its Next. It is
            // then switched off, which leaves a single active target at the start.
            f.First = Checkpoint("First", new Vector3(-3f, 0f, 3f));
            f.First.AddComponent<Waypoint>().Next = f.Second;
            f.Second.SetActive(false);
            // Hiding the checkpoint along with the button leaves the pilot no further target once
            // Done is set.
            button.OnClick.AddListener(() =>
            {
                f.Tap.SetActive(false);
                f.Second.SetActive(false);
                f.Done = true;
            });
        });
        return f;
    }

    /// <summary>
    /// The tag is what makes the object a goal for the pilot. The sphere is a trigger, so she can
    /// walk into its 0.8 m radius without being pushed back.
    /// </summary>
    private static GameObject Checkpoint(string name, Vector3 at)
    {
        var go = new GameObject(name) { Tag = "AI" };
        go.Transform.Position = at;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = 0.8f;
        trigger.IsTrigger = true;
        return go;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(135f)]
    [InlineData(-90f)]
    public void The_bot_walks_the_path_around_the_wall_and_taps_the_button_whatever_the_view(float? heading)
    {
        using var t = new TestWorld();
        var f = Build(t, heading);
        var bot = new CareerBot(t);

        Assert.True(bot.PlayUntil(() => !f.First.ActiveSelf, 20f), $"stuck at {f.Mother.Transform.Position}");
        Assert.True(bot.PlayUntil(() => f.Done, 20f), $"stuck at {f.Mother.Transform.Position}");
        Assert.Equal(["Tap"], bot.Taps);
        // The first checkpoint is at z = 3 and the second at z = -3, so ending below 0 means that
        // she passed the wall a second time.
        Assert.True(f.Mother.Transform.Position.Z < 0f, "she came back round the wall");
    }

    [Fact]
    public void The_pilot_taps_through_the_pointer_so_a_panel_over_the_button_takes_the_tap()
    {
        using var t = new TestWorld();
        var f = Build(t, 0f);
        // The cover is larger than the 300 by 120 button, shares its centre and sits on a canvas
        // with sort order 20, so a pointer tap aimed at the button meets the cover first.
        var cover = Theme.Place("Cover", Theme.Canvas("Cover Canvas", sortOrder: 20).Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));
        cover.GameObject.AddComponent<Image>().RaycastTarget = true;
        var bot = new CareerBot(t);

        Assert.True(bot.PlayUntil(() => !f.First.ActiveSelf, 20f), $"stuck at {f.Mother.Transform.Position}");
        Assert.False(bot.PlayUntil(() => f.Done, 15f));
        Assert.True(f.Tap.ActiveSelf, "she stood at the chore with its button up");
        Assert.Empty(bot.Taps);

        cover.GameObject.SetActive(false);
        // Two seconds are enough because she already stands at the chore and only the tap is left.
        Assert.True(bot.PlayUntil(() => f.Done, 2f));
        Assert.Equal(["Tap"], bot.Taps);
    }

    [Fact]
    public void The_pilot_walks_and_replans_without_allocating()
    {
        using var t = new TestWorld();
        var f = Build(t, 135f);
        var pilot = new CareerBot(t).Pilot;
        // The bot's constructor leaves the pilot off, and PlayUntil would switch it off again on
        // return, so it is enabled here for the whole measurement.
        pilot.Enabled = true;
        // This run gets her moving and lets one-time allocations happen before counting starts.
        t.RunSeconds(0.5f);

        var bytes = SteadyStateAllocations.Measure(() => t.Step(), frames: 30);

        Assert.Equal(0, bytes);
        Assert.True(f.First.ActiveSelf, "still on the way, so the frames measured were walking ones");
        Assert.True(Vector3.Distance(new Vector3(-3f, 0f, -3f), f.Mother.Transform.Position) > 0.5f, "she did walk");
    }

    [Fact]
    public void With_nothing_tagged_AI_the_bot_stands_still()
    {
        using var t = new TestWorld();
        var f = Build(t, 0f);
        // The second checkpoint is already inactive, so hiding the first leaves no active object
        // with the tag.
        f.First.SetActive(false);
        var start = f.Mother.Transform.Position;
        var bot = new CareerBot(t);

        // The condition never holds, so this call plays the full two seconds and then returns
        // false.
        Assert.False(bot.PlayUntil(() => false, 2f));
        Assert.True(Vector3.Distance(start, f.Mother.Transform.Position) < 0.05f);
    }
}
