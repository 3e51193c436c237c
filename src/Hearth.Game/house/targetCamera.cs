using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Authored data of an earlier navigation view; nothing reads it at run time.</summary>
public sealed class targetCamera : Behaviour
{
    public GameObject[] player = [];
    public Vector3 offset;
}
