using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.house;

/// <summary>Trigger volumes and the bodies that walk into them, on a test world's physics.</summary>
internal static class Visits
{
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    /// <summary>A trigger box of 1 m at <paramref name="position"/>; the caller adds the chore component.</summary>
    public static GameObject Trigger(string name, Vector3 position, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        go.SetActive(active);
        return go;
    }

    /// <summary>A kinematic body with a tag, parked away from everything.</summary>
    public static GameObject Visitor(string name, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = Away;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    /// <summary>Puts <paramref name="visitor"/> inside <paramref name="trigger"/> and runs one physics step.</summary>
    public static void Enter(this TestWorld t, GameObject visitor, GameObject trigger)
    {
        visitor.Transform.Position = trigger.Transform.Position;
        t.Step(0.02f);
    }

    /// <summary>Takes <paramref name="visitor"/> far away and runs one physics step.</summary>
    public static void Leave(this TestWorld t, GameObject visitor)
    {
        visitor.Transform.Position = Away;
        t.Step(0.02f);
    }

    public static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
