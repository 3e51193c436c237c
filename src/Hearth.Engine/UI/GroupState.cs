namespace Hearth.Engine.UI;

/// <summary>What the input groups above an element add up to: alpha product and the two flags.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>No group: full alpha, interactable, taking hits.</summary>
    public static GroupState None => new(1f, true, true);
}
