using System.Diagnostics.CodeAnalysis;

namespace Hearth.Engine.Objects;

/// <summary>Null-safe liveness tests, for the "is the manager there?" checks the game makes.</summary>
public static class ObjectExtensions
{
    /// <summary>True when <paramref name="target"/> is set and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
