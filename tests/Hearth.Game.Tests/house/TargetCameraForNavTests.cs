/*
 * Checks that the navigation view sits at a fixed offset from the character it follows, and which
 * character that is. The first test runs with and without a tagged player and moves the followed
 * character late in the frame. The second hides and shows the view to force a new look-up, first
 * with no tagged character and then with one.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Game.Tests.common;

namespace Hearth.Game.Tests.house;

public class TargetCameraForNavTests
{
    /// <summary>
    /// With the walker starting at (7, 0, 7), one late move takes it to (7.5, 0, 6.75), so the view
    /// belongs at (7.5, 12, 3.75).
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 12f, -3f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_view_keeps_its_offset_from_the_tagged_character_or_else_the_first_one(bool tagged)
    {
        using var f = new ChoreFixture();
        GameObject? walker = null;
        targetCameraForNav? nav = null;
        f.World.World.Build(() =>
        {
            if (tagged)
            {
                walker = new GameObject("Mother") { Tag = Tags.Player };
                walker.Transform.Position = new Vector3(7f, 0f, 7f);
            }

            var go = new GameObject("NavCamera");
            go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
            nav = go.AddComponent<targetCameraForNav>();
            nav.offset = Offset;

            // Moves the character after the view's own LateUpdate: only an end-of-frame move catches it.
            new GameObject("LateMover").AddComponent<LateMover>().Target = walker ?? f.Controller.players[0];
        });
        var followed = walker ?? f.Controller.players[0];
        // Taken before the first frame, to prove that following changes the position and leaves
        // the rotation alone.
        var rotation = nav!.Transform.Rotation;

        // From the end of the very first frame on.
        f.World.Step();
        Assert.Same(followed, nav.player);
        CameraFollowCF2Tests.AssertNear(followed.Transform.Position + Offset, nav.Transform.Position);

        f.World.Step();
        CameraFollowCF2Tests.AssertNear(followed.Transform.Position + Offset, nav.Transform.Position);
        Assert.Equal(rotation, nav.Transform.Rotation);
    }

    [Fact]
    public void Showing_the_view_again_looks_the_tagged_character_up_again_and_without_one_it_stays_put()
    {
        using var f = new ChoreFixture();
        targetCameraForNav? nav = null;
        f.World.World.Build(() =>
        {
            nav = new GameObject("NavCamera").AddComponent<targetCameraForNav>();
            nav.offset = Offset;
        });
        f.World.Step();
        var first = f.Controller.players[0];
        CameraFollowCF2Tests.AssertNear(first.Transform.Position + Offset, nav!.Transform.Position);

        // The fall-back to the first character happens once, at the start.
        nav.GameObject.SetActive(false);
        nav.GameObject.SetActive(true);
        var before = nav.Transform.Position;
        // The character moves while the view has nobody to follow, so a view still tied to it
        // would be caught by the unchanged position below.
        first.Transform.Position += new Vector3(1f, 0f, 1f);
        f.World.Step();
        Assert.Null(nav.player);
        Assert.Equal(before, nav.Transform.Position);

        var mother = new GameObject("Mother") { Tag = Tags.Player };
        mother.Transform.Position = new Vector3(-4f, 0f, 2f);
        // The look-up happens when the view is shown, so it is toggled again now that a tagged
        // character exists.
        nav.GameObject.SetActive(false);
        nav.GameObject.SetActive(true);
        f.World.Step();
        CameraFollowCF2Tests.AssertNear(mother.Transform.Position + Offset, nav.Transform.Position);
    }

    /// <summary>
    /// Shifts its target in LateUpdate. Target has to be set before the first frame, as it is used
    /// without a null check.
    /// </summary>
    private sealed class LateMover : Behaviour
    {
        public GameObject? Target;

        protected override void LateUpdate() => Target!.Transform.Position += new Vector3(0.5f, 0f, -0.25f);
    }
}
