using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using PhysicsApi = Hearth.Engine.Physics.Physics;

namespace Hearth.Engine.Tests.Physics;

/// <summary>Shapes are computed again only for colliders that changed: every kind of change must still be seen.</summary>
public sealed class SyncTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    [Fact]
    public void Queries_and_steps_see_a_parent_moved_a_shape_resized_and_a_body_added()
    {
        using var t = new TestWorld();
        var holder = new GameObject("Holder");
        var box = Scene.Box("Shelf", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(holder.Transform);
        t.Step();
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), Down, out var hit));
        Assert.Equal(0.5f, hit.Point.Y, 3);

        // The parent moves: the static box goes with it, for queries at once.
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), Down, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 5f, 0f), Down, out hit));
        Assert.Same(box, hit.Collider);

        // Its size changes: the top is higher.
        box.Size = new Vector3(1f, 3f, 1f);
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 5f, 0f), Down, out hit));
        Assert.Equal(1.5f, hit.Point.Y, 3);

        // A body on the parent: the box falls and lands on a floor, so it has left the static colliders.
        Scene.Box("Floor", new Vector3(10f, -5f, 0f), new Vector3(10f, 1f, 10f));
        Scene.Body(holder.Transform);
        t.RunSeconds(3f);
        Assert.Equal(-3f, box.Transform.Position.Y, 1);
    }
}
