using Hearth.Sdk.Overlay;

namespace Hearth.Sdk.Mediation;

/// <summary>One ad unit as the stand-in keeps it.</summary>
internal sealed class AdUnit(AdFormat format, string id)
{
    public AdFormat Format { get; } = format;

    public string Id { get; } = id;

    public AdUnitState State { get; set; }

    /// <summary>The loaded ad, while ready (and, for banners, while on screen).</summary>
    public AdInfo? Ad { get; set; }

    /// <summary>Moves on with every load, so an answer to a superseded load is dropped.</summary>
    public int Generation { get; set; }

    public AdPosition Position { get; set; }

    public string? Placement { get; set; }

    /// <summary>For banners: the caller wants it on screen.</summary>
    public bool Visible { get; set; }

    public BannerView? View { get; set; }
}
