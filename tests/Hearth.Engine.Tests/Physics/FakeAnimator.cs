/*
 * Stands in for an animator by storing what is set through IAnimatorParameters, without playing
 * anything. Float and bool values can be read back, while integers and triggers leave only their
 * name in Touched.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tests.Physics;

/// <summary>Keeps the last value of every parameter set, for checking what the motor drives.</summary>
public sealed class FakeAnimator : Behaviour, IAnimatorParameters
{
    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, bool> Bools { get; } = [];

    public HashSet<string> Touched { get; } = [];

    public void SetFloat(string name, float value)
    {
        Floats[name] = value;
        Touched.Add(name);
    }

    public void SetBool(string name, bool value)
    {
        Bools[name] = value;
        Touched.Add(name);
    }

    public void SetInteger(string name, int value) => Touched.Add(name);

    public void SetTrigger(string name) => Touched.Add(name);

    /// <summary>
    /// Resetting leaves Touched alone, so a trigger once set stays recorded.
    /// </summary>
    public void ResetTrigger(string name)
    {
    }

    /// <summary>
    /// A name that was not set reads as 0, and as false in GetBool.
    /// </summary>
    public float GetFloat(string name) => Floats.GetValueOrDefault(name);

    public bool GetBool(string name) => Bools.GetValueOrDefault(name);

    public int GetInteger(string name) => 0;
}
