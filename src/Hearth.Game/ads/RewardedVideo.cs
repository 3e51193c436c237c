namespace Hearth.Game;

/// <summary>
/// What every rewarded button calls: the video when one is ready, else a notice that there is
/// none right now, so a press is never met with silence and the button stays to try again.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Shows a rewarded video that pays through <paramref name="reward"/>; false (and the notice) when none could be shown.</summary>
    public static bool Show(MaxSDK_Handler.RewardUserDelegate? reward)
    {
        if (MaxSDK_Handler.Live is { } ads && ads.ShowRewardedAd(reward))
        {
            return true;
        }

        Notice.Show(Notice.NoVideo);
        return false;
    }
}
