using System.Numerics;

namespace Hearth.Engine.UI.Pointer;

/// <summary>
/// Finds the topmost object under a screen position for the event system. The UI canvases are
/// one raycaster; 3D objects and world sprites register their own. Raycasters are asked in
/// descending <see cref="Priority"/> and the first hit wins.
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>Higher is asked first; the canvases use <see cref="CanvasRaycaster.UiPriority"/>, so UI lies over the world.</summary>
    int Priority { get; }

    /// <summary>The topmost hit at <paramref name="screenPosition"/> (pixels, y down); false when none.</summary>
    bool Raycast(Vector2 screenPosition, out PointerHit hit);
}
