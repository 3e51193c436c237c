namespace Hearth.Sdk.Mediation;

/// <summary>What a caller asked the mediation for.</summary>
public enum AdRequestKind
{
    Create,
    Load,
    Show,
    Hide,
}
