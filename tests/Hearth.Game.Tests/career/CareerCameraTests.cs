using System.Numerics;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

public class CareerCameraTests
{
    [Fact]
    public void A_wall_just_behind_her_does_not_pull_the_steep_view_into_her()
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
    }
}
