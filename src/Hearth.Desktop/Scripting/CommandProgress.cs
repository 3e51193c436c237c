using System.Numerics;

namespace Hearth.Desktop.Scripting;

/// <summary>Where the running command has got to; reset for each command, so commands stay immutable.</summary>
internal struct CommandProgress
{
    /// <summary>The command's own stage, from 0.</summary>
    public int Phase;

    /// <summary>Host seconds counted so far.</summary>
    public double Seconds;

    /// <summary>Frames counted so far.</summary>
    public int Frames;

    /// <summary>Where a pointer movement starts, in screen pixels.</summary>
    public Vector2 From;

    /// <summary>Where a pointer movement ends, in screen pixels.</summary>
    public Vector2 To;
}
