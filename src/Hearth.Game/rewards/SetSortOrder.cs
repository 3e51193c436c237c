using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Vantrel;

/// <summary>Gives the renderer on its object a draw order.</summary>
public sealed class SetSortOrder : Behaviour
{
    public int layerID = 8;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingOrder = layerID;
        }
    }
}
