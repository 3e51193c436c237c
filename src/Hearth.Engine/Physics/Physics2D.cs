using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>The current world's 2D physics: settings and point queries on the XY plane.</summary>
public static class Physics2D
{
    /// <summary>Acceleration of dynamic 2D bodies in units per second squared; default (0, −9.81).</summary>
    public static Vector2 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Whether point queries report triggers; default true.</summary>
    public static bool QueriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    private static PhysicsWorld2D Current => PhysicsWorld2D.Of(World.Current);

    /// <summary>The first enabled 2D collider containing the point, in the order the colliders were enabled; null when none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => Current.OverlapPoint(point, LayerMask.Everything);

    /// <summary>As <see cref="OverlapPoint(Vector2)"/>, only colliders on layers in <paramref name="mask"/>.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask mask) => Current.OverlapPoint(point, mask);

    /// <summary>Every 2D collider containing the point, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, LayerMask mask) => Current.OverlapPoint(point, results, mask);
}
