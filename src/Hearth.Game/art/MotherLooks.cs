/*
 * Holds the one fixed table of looks; a look's position in the array is its place in the selection
 * order, so reordering entries reorders the mothers.
 */
using Hearth.Engine.Mathematics;

namespace Hearth.Game;

/// <summary>The four mothers of the character selection, in selection order.</summary>
public static class MotherLooks
{
    /// <summary>
    /// Colours are positional (skin, hair, dress, accent) and share one type, so a swapped pair
    /// still compiles.
    /// </summary>
    public static readonly MotherLook[] All =
    [
        new("Rosa", Color.FromHex("#F2C9A8"), Color.FromHex("#6B4432"), Color.FromHex("#F29BB5"), Color.FromHex("#FFF1F5"), HairStyle.Bob),
        new("Mei", Color.FromHex("#F5D7B8"), Color.FromHex("#2E2630"), Color.FromHex("#8FCFB8"), Color.FromHex("#F3FFF9"), HairStyle.Bun),
        new("Amara", Color.FromHex("#9A6647"), Color.FromHex("#231A1C"), Color.FromHex("#F2C36B"), Color.FromHex("#FFF6DD"), HairStyle.Ponytail),
        new("Lena", Color.FromHex("#F7DCC6"), Color.FromHex("#D9A34E"), Color.FromHex("#9BB8EE"), Color.FromHex("#EEF4FF"), HairStyle.Long),
    ];
}
