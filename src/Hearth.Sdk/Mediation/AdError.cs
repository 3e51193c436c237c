/*
 * Pairs a numeric code with a message for each way an ad can fail: AdMediation hands NoFill and
 * InvalidUnit to LoadFailed, and the others to DisplayFailed.
 */
namespace Hearth.Sdk.Mediation;

/// <summary>Why a load or a display failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 204;
    public const int InvalidUnitCode = -5603;
    public const int NotReadyCode = -24;
    public const int AlreadyShowingCode = -23;
    public const int DisplayCode = -4205;

    /// <summary>
    /// Each instance is built once and shared; being records, errors compare by code and message.
    /// </summary>
    public static AdError NoFill { get; } = new(NoFillCode, "No fill");
    public static AdError InvalidUnit { get; } = new(InvalidUnitCode, "Invalid ad unit identifier");
    public static AdError NotReady { get; } = new(NotReadyCode, "Ad not ready");
    public static AdError AlreadyShowing { get; } = new(AlreadyShowingCode, "Another full-screen ad is showing");
    public static AdError DisplayFailed { get; } = new(DisplayCode, "The ad could not be displayed");
}
