namespace Hearth.Game;

/// <summary>How a hairdo is shaped, for the 3D figures and the selection portraits alike.</summary>
public enum HairStyle
{
    Bob,
    Bun,
    Ponytail,
    Long,
}
