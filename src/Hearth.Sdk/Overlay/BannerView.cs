/*
 * Draws one banner or medium rectangle on the overlay canvas and reports taps on it. The
 * constructor builds the whole panel once and leaves it inactive; Show then fills in the texts for
 * an ad and activates it, and Hide only deactivates it. The same view therefore serves one ad
 * after another as AdMediation refreshes the unit. Both methods do nothing once the panel has been
 * destroyed.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Sdk.Mediation;

namespace Hearth.Sdk.Overlay;

/// <summary>A banner or medium rectangle at its anchor: hidden until shown with an ad in it.</summary>
internal sealed class BannerView
{
    private static readonly Vector2 BannerSize = new(640f, 100f);
    private static readonly Vector2 MRecSize = new(600f, 500f);

    private readonly GameObject _root;
    private readonly Text _title;
    private readonly Text _tagline;
    private readonly Text _network;
    /// <summary>
    /// The ad last shown; it is null until the first Show and is kept through Hide.
    /// </summary>
    private AdInfo? _ad;

    public BannerView(Transform canvas, AdFormat format, AdPosition position, Action<AdInfo> clicked)
    {
        // Any format other than MediumRectangle gets the small banner layout.
        var big = format == AdFormat.MediumRectangle;
        var size = big ? MRecSize : BannerSize;
        var anchor = OverlayStyle.AnchorOf(position);
        var panel = OverlayStyle.Panel(big ? "Medium Rectangle Ad" : "Banner Ad", canvas, anchor, Vector2.Zero, size, big ? OverlayStyle.Sky : OverlayStyle.Mint);
        _root = panel.GameObject;
        var button = _root.AddComponent<Button>();
        button.TargetGraphic = panel;
        // The handler reads the field at the time of the tap, so after a refresh the click is
        // reported for the new ad, not the one the view first showed.
        button.OnClick.AddListener(() =>
        {
            if (_ad is not null)
            {
                clicked(_ad);
            }
        });

        var tag = OverlayStyle.Panel("Ad Tag", _root.Transform, new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(56f, 30f), OverlayStyle.Peach);
        // Not a raycast target, so a tap on the tag is left to the button beneath it.
        tag.RaycastTarget = false;
        OverlayStyle.Label("Ad Tag Text", tag.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 30f), "Ad", 20, OverlayStyle.Ink, bold: true);
        if (big)
        {
            OverlayStyle.Panel("Picture", _root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 240f), OverlayStyle.Lavender).RaycastTarget = false;
            // Both layouts create the same three labels, empty until Show fills them, so Show need
            // not know which layout was built.
            _title = OverlayStyle.Label("Title", _root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(540f, 56f), string.Empty, 36, OverlayStyle.Ink, bold: true);
            _tagline = OverlayStyle.Label("Tagline", _root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(540f, 56f), string.Empty, 24, OverlayStyle.SoftInk);
            _network = OverlayStyle.Label("Network", _root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(540f, 36f), string.Empty, 18, OverlayStyle.SoftInk);
        }
        else
        {
            _title = OverlayStyle.Label("Title", _root.Transform, new Vector2(0.5f, 1f), new Vector2(30f, -10f), new Vector2(500f, 44f), string.Empty, 30, OverlayStyle.Ink, bold: true);
            _tagline = OverlayStyle.Label("Tagline", _root.Transform, new Vector2(0.5f, 0f), new Vector2(30f, 26f), new Vector2(500f, 30f), string.Empty, 20, OverlayStyle.SoftInk);
            _network = OverlayStyle.Label("Network", _root.Transform, new Vector2(1f, 0f), new Vector2(-8f, 4f), new Vector2(220f, 22f), string.Empty, 14, OverlayStyle.SoftInk);
        }

        // Inactive from the start, so IsOnScreen stays false until an ad has been shown.
        _root.SetActive(false);
    }

    /// <summary>True while drawn with an ad in it.</summary>
    public bool IsOnScreen => _root is { IsDestroyed: false, ActiveSelf: true };

    public void Show(AdInfo ad)
    {
        if (_root.IsDestroyed)
        {
            return;
        }

        // The ad and its texts are set before activation, so the panel never appears empty or with
        // the previous ad's texts.
        _ad = ad;
        var (title, tagline) = AdCreatives.For(ad);
        _title.Value = title;
        _tagline.Value = tagline;
        _network.Value = "via " + ad.NetworkName.Trim();
        _root.SetActive(true);
    }

    public void Hide()
    {
        if (!_root.IsDestroyed)
        {
            _root.SetActive(false);
        }
    }
}
