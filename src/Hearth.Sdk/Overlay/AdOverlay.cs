using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Overlay;

/// <summary>
/// The persistent canvas the stand-in draws its ads on, above every canvas of the game, and
/// the views on it. Built on first use, so a world that never shows an ad has none.
/// </summary>
internal sealed class AdOverlay(World world)
{
    /// <summary>Above any sort order the game uses.</summary>
    public const int SortOrder = 30000;

    private Canvas? _canvas;
    private GameObject? _consent;

    public FullScreenAdView? FullScreen { get; private set; }

    public bool ConsentOpen => _consent is { IsDestroyed: false, IsDestroyRequested: false };

    public BannerView CreateBanner(AdFormat format, AdPosition position, Action<AdInfo> clicked) =>
        new(Root(), format, position, clicked);

    public void ShowFullScreen(AdFormat format, AdInfo ad, SdkSettings settings, FullScreenCallbacks callbacks)
    {
        var closed = callbacks.Closed;
        FullScreen = FullScreenAdView.Create(Root(), format, ad, settings, callbacks with
        {
            Closed = () =>
            {
                FullScreen = null;
                closed();
            },
        });
    }

    public void ShowConsent(Action<bool> answer)
    {
        if (ConsentOpen)
        {
            return;
        }

        _consent = ConsentDialog.Create(Root(), given =>
        {
            EngineObject.Destroy(_consent);
            _consent = null;
            answer(given);
        });
    }

    private Transform Root()
    {
        if (_canvas is null || _canvas.IsDestroyed)
        {
            world.MakeCurrent();
            var rect = RectTransform.Create("Ad Overlay");
            _canvas = rect.GameObject.AddComponent<Canvas>();
            _canvas.SortOrder = SortOrder;
            _canvas.ReferenceResolution = new Vector2(1920f, 1080f);
            EngineObject.DontDestroyOnLoad(rect.GameObject);

            // The ads go on while the game under them is paused by them.
            rect.GameObject.RunsWhilePaused = true;
        }

        return _canvas.Transform;
    }
}
