namespace Hearth.Sdk.Settings;

/// <summary>How the stand-in ad network answers load requests.</summary>
public enum FillMode
{
    /// <summary>Every load succeeds.</summary>
    Always,

    /// <summary>Every load fails with "no fill".</summary>
    Never,

    /// <summary>Loads fail at <see cref="SdkSettings.FlakyFailRate"/>, displays now and then.</summary>
    Flaky,
}
