using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Shows the big banner whenever its object is enabled; the last one created is recorded.</summary>
public sealed class banner_call : Behaviour
{
    public static banner_call? instance
    {
        get => AdSlots.Current.BannerCall;
        set => AdSlots.Current.BannerCall = value;
    }

    public void bb_off() => AdCalls.HideBigBanner();

    protected override void Awake() => instance = this;

    protected override void OnEnable() => AdCalls.ShowBigBanner();
}
