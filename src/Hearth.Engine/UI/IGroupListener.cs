namespace Hearth.Engine.UI;

/// <summary>Told when an input group above it changed, so it can show its new state.</summary>
internal interface IGroupListener
{
    void OnGroupsChanged();
}
