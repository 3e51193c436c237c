using System.Numerics;
using Hearth.Engine.Events;

namespace Hearth.Game;

/// <summary>
/// One shot of a house cutscene: how long it holds, who speaks which line, where the lens
/// stands (in the stand-in's own frame: x right, y up, z in front of her), whether she dances,
/// and what changes in the house when the shot begins (run on a skip too).
/// </summary>
public sealed class CutsceneBeat
{
    public float Seconds = 3f;
    public string Speaker = "";
    public string Line = "";
    public Vector3 LensOffset = new(0f, 3.6f, 3.4f);
    public bool Dance;
    public AuthoredEvent Enter = new();
}
