namespace Hearth.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards (there and back is two loops).</summary>
    Yoyo,
}
