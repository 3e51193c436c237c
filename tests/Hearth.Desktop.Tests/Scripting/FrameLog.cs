/*
 * Records what a scripted pointer or key does to an object, so that tests can compare exact
 * frames. Pointer handlers add entries such as "down@1" to Events, while Update adds a frame
 * number for each frame in which the watched key is down.
 */
using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Desktop.Tests.Scripting;

/// <summary>Notes the frame of every pointer event it receives and the frames a watched key is held.</summary>
internal sealed class FrameLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public List<int> KeyFrames { get; } = [];

    public Key Watched { get; set; } = Key.None;

    /// <summary>
    /// Moves are counted rather than noted, which keeps Events down to the press, the release and
    /// the ends of a drag.
    /// </summary>
    public int DragEvents { get; private set; }

    public Vector2 EndPosition { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Note("down");

    public void OnPointerUp(PointerEventData eventData) => Note("up");

    public void OnBeginDrag(PointerEventData eventData) => Note("begin");

    public void OnDrag(PointerEventData eventData) => DragEvents++;

    public void OnEndDrag(PointerEventData eventData)
    {
        EndPosition = eventData.Position;
        Note("end");
    }

    public void Note(string what) => Events.Add($"{what}@{Hearth.Engine.Runtime.Time.FrameCount}");

    protected override void Update()
    {
        // With Key.None, the default, no key is looked up.
        if (Watched != Key.None && Hearth.Engine.Input.Input.GetKey(Watched))
        {
            KeyFrames.Add(Hearth.Engine.Runtime.Time.FrameCount);
        }
    }
}
