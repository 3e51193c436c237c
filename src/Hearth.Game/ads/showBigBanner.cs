using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Shows the big banner whenever its object is enabled.</summary>
public sealed class showBigBanner : Behaviour
{
    public void offBanner() => AdCalls.HideBigBanner();

    protected override void OnEnable() => AdCalls.ShowBigBanner();
}
