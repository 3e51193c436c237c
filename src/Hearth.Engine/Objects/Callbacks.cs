/*
 * Works out by reflection which Behaviour callbacks a type overrides and packs the answer into a
 * bit mask. For returns the cached mask, running Scan for a type not yet cached; Scan asks
 * Overrides about each method name and combines the matching flags. Names are matched as strings,
 * so renaming a callback in Behaviour means changing its string here too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hearth.Engine.Objects;

/// <summary>Which lifecycle methods a behaviour type overrides, so the world calls only those.</summary>
[Flags]
internal enum Callbacks
{
    /// <summary>
    /// Each flag is a separate bit, so a type overriding Update and OnTriggerEnter gets 1 | 16 =
    /// 17.
    /// </summary>
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    ApplicationPause = 8,
    TriggerEnter = 16,
    TriggerStay = 32,
    TriggerExit = 64,
    CollisionEnter = 128,
    CollisionExit = 256,
    TriggerEnter2D = 512,
    TriggerExit2D = 1024,
    CollisionEnter2D = 2048,
}

internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> Cache = new();

    private static readonly (string Method, Callbacks Flag)[] ContactCallbacks =
    [
        ("OnTriggerEnter", Callbacks.TriggerEnter),
        ("OnTriggerStay", Callbacks.TriggerStay),
        ("OnTriggerExit", Callbacks.TriggerExit),
        ("OnCollisionEnter", Callbacks.CollisionEnter),
        ("OnCollisionExit", Callbacks.CollisionExit),
        ("OnTriggerEnter2D", Callbacks.TriggerEnter2D),
        ("OnTriggerExit2D", Callbacks.TriggerExit2D),
        ("OnCollisionEnter2D", Callbacks.CollisionEnter2D),
    ];

    /// <summary>
    /// Threads asking for a new type together may each run Scan, but they reach the same mask and
    /// one result is kept.
    /// </summary>
    public static Callbacks For(Type type) => Cache.GetOrAdd(type, Scan);

    private static Callbacks Scan(Type type)
    {
        var result = Callbacks.None;
        if (Overrides(type, "Update"))
        {
            result |= Callbacks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            result |= Callbacks.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            result |= Callbacks.FixedUpdate;
        }

        if (Overrides(type, "OnApplicationPause"))
        {
            result |= Callbacks.ApplicationPause;
        }

        for (var i = 0; i < ContactCallbacks.Length; i++)
        {
            if (Overrides(type, ContactCallbacks[i].Method))
            {
                result |= ContactCallbacks[i].Flag;
            }
        }

        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // Climbs one class at a time, so an override inherited from an intermediate base class
        // counts; Behaviour's own empty methods don't.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // The base definition is where the virtual method was first declared. Requiring
                // Behaviour there rules out same-named overloads and methods hidden with new,
                // which a virtual call wouldn't reach.
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
