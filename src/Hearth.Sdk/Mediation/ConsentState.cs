namespace Hearth.Sdk.Mediation;

/// <summary>The user's answer to the consent dialogue.</summary>
public enum ConsentState
{
    Unknown,
    Given,
    Refused,
}
