/*
 * Shows one full-screen ad and reports taps, an earned reward and the closing through the
 * callbacks it was given. Create attaches the component, copies in the settings and calls Build,
 * which lays out the card for the format. From then on Update adds up real time: it reveals the
 * close button of an interstitial or app-open ad after the delay, or drives the countdown of a
 * rewarded video. Each format's button ends in Close, which runs once.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Overlay;

/// <summary>
/// An interstitial, rewarded video or app-open ad over the whole screen. It runs on real time,
/// so a paused or slowed game does not stretch it. An interstitial's close button and an
/// app-open ad's continue button appear after a short delay; a rewarded video counts down and
/// grants its reward only when the count runs out, and closing it earlier forfeits the reward.
/// </summary>
internal sealed class FullScreenAdView : Behaviour
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 CardSize = new(1100f, 660f);

    private AdFormat _format;
    private FullScreenCallbacks _callbacks = null!;
    /// <summary>
    /// Used only for interstitial and app-open ads; a rewarded video can be closed from the start.
    /// </summary>
    private double _closeDelay;
    private double _videoSeconds;
    private double _elapsed;
    private bool _rewarded;
    private bool _closed;
    /// <summary>
    /// The second now on the label; -1 matches no real count, so the first countdown update writes
    /// its text.
    /// </summary>
    private int _shownSeconds = -1;
    /// <summary>
    /// Countdown texts indexed by whole seconds left, made in advance so that Update need not
    /// format a string as the count changes.
    /// </summary>
    private string[] _countdownTexts = [];
    private Button _close = null!;
    private Text _closeCaption = null!;
    private Text? _countdown;
    private Image? _progress;

    /// <summary>Real seconds since the ad appeared.</summary>
    public double Elapsed => _elapsed;

    /// <summary>True once a rewarded video has run to its end.</summary>
    public bool Rewarded => _rewarded;

    /// <summary>The close (or skip, or continue) button.</summary>
    public Button CloseButton => _close;

    public static FullScreenAdView Create(Transform canvas, AdFormat format, AdInfo ad, SdkSettings settings, FullScreenCallbacks callbacks)
    {
        var backdrop = RectTransform.Create(format switch
        {
            AdFormat.Rewarded => "Rewarded Ad",
            AdFormat.AppOpen => "App Open Ad",
            _ => "Interstitial Ad",
        }, canvas);
        backdrop.FillParent();
        backdrop.GameObject.AddComponent<Image>().Color = OverlayStyle.Backdrop;

        var view = backdrop.GameObject.AddComponent<FullScreenAdView>();
        // The fields must be set before Build, which reads the format, the video length and the
        // click callback.
        view._format = format;
        view._callbacks = callbacks;
        view._closeDelay = format == AdFormat.AppOpen ? settings.AppOpenCloseDelaySeconds : settings.InterstitialCloseDelaySeconds;
        view._videoSeconds = settings.RewardedVideoSeconds;
        view.Build(backdrop, ad);
        return view;
    }

    /// <summary>Closes the ad as the close button does.</summary>
    public void Close()
    {
        // Destruction may not take effect at once, so a second tap could still arrive; the flag
        // keeps Closed from being called twice.
        if (_closed)
        {
            return;
        }

        _closed = true;
        Destroy(GameObject);
        // AdOverlay's wrapper clears its FullScreen first and then calls AdMediation, which idles
        // the unit and posts the resume and the Hidden event.
        _callbacks.Closed();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_closed)
        {
            return;
        }

        // Unscaled time goes on while the ad has the game paused; the overlay canvas is marked to
        // run then, so this update still comes.
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_format != AdFormat.Rewarded)
        {
            if (!_close.GameObject.ActiveSelf && _elapsed >= _closeDelay)
            {
                _close.GameObject.SetActive(true);
            }

            return;
        }

        // Once the reward is earned only the close button matters; returning here keeps
        // RewardEarned from being called again.
        if (_rewarded)
        {
            return;
        }

        // A video length of zero or less counts as finished, which also avoids dividing by zero.
        _progress!.FillAmount = _videoSeconds <= 0 ? 1f : (float)(_elapsed / _videoSeconds);
        if (_elapsed >= _videoSeconds)
        {
            // Reached once per ad, in the first update at or past the end. The ad stays open until
            // the user closes it.
            _rewarded = true;
            _countdown!.Value = "Reward earned!";
            _closeCaption.Value = "Close";
            _callbacks.RewardEarned();
            return;
        }

        // Rounded up, so with a 5 s video and 1.2 s elapsed, 3.8 s left reads as 4. The end was
        // handled above, so this is at least 1 here.
        var left = (int)Math.Ceiling(_videoSeconds - _elapsed);
        // The label is touched only when the whole second changes, not in each frame.
        if (left != _shownSeconds && left < _countdownTexts.Length)
        {
            _shownSeconds = left;
            _countdown!.Value = _countdownTexts[left];
        }
    }

    private void Build(RectTransform backdrop, AdInfo ad)
    {
        var (title, tagline) = AdCreatives.For(ad);
        var card = OverlayStyle.Panel("Card", backdrop, Centre, Vector2.Zero, CardSize, OverlayStyle.Card);
        card.GameObject.AddComponent<Shadow>();
        // The whole card acts as the advert's click area; a tap on it reports a click but does not
        // close the ad.
        var body = card.GameObject.AddComponent<Button>();
        body.TargetGraphic = card;
        body.OnClick.AddListener(_callbacks.Clicked);

        var top = new Vector2(0.5f, 1f);
        var picture = OverlayStyle.Panel("Picture", card.Transform, top, new Vector2(0f, -40f), new Vector2(1020f, 330f), _format == AdFormat.AppOpen ? OverlayStyle.Peach : OverlayStyle.Lavender);
        picture.RaycastTarget = false;
        OverlayStyle.Label("Title", picture.Transform, Centre, new Vector2(0f, 30f), new Vector2(980f, 80f), title, 56, OverlayStyle.Ink, bold: true);
        OverlayStyle.Label("Tagline", picture.Transform, Centre, new Vector2(0f, -50f), new Vector2(980f, 60f), tagline, 32, OverlayStyle.SoftInk);
        OverlayStyle.Label("Network", card.Transform, new Vector2(0f, 0f), new Vector2(40f, 24f), new Vector2(600f, 36f), "Ad from " + ad.NetworkName.Trim(), 22, OverlayStyle.SoftInk);

        var bottomRight = new Vector2(1f, 0f);
        switch (_format)
        {
            case AdFormat.Rewarded:
                // One entry for each second from 0 to the rounded-up length: 4.5 s gives six, 0 to
                // 5. Clamping at zero leaves at least one entry, which the starting label below
                // needs.
                _countdownTexts = new string[(int)Math.Ceiling(Math.Max(0.0, _videoSeconds)) + 1];
                for (var s = 0; s < _countdownTexts.Length; s++)
                {
                    _countdownTexts[s] = string.Create(CultureInfo.InvariantCulture, $"Reward in {s} s");
                }

                var track = OverlayStyle.Panel("Progress Track", card.Transform, top, new Vector2(0f, -400f), new Vector2(1020f, 24f), OverlayStyle.Mint);
                track.RaycastTarget = false;
                _progress = OverlayStyle.Panel("Progress", track.Transform, Centre, Vector2.Zero, new Vector2(1020f, 24f), OverlayStyle.Rose);
                _progress.RaycastTarget = false;
                _progress.Type = ImageType.Filled;
                _progress.FillMethod = FillMethod.Horizontal;
                _progress.FillAmount = 0f;
                // Starts on the last entry, the full length, before any time has passed.
                _countdown = OverlayStyle.Label("Countdown", card.Transform, top, new Vector2(0f, -450f), new Vector2(1020f, 56f), _countdownTexts[^1], 40, OverlayStyle.Ink, bold: true);
                // Active from the start as "Skip"; closing before the count ends means
                // RewardEarned is never called. Update renames it "Close" once the reward is
                // earned.
                _close = OverlayStyle.Button("Close", card.Transform, bottomRight, new Vector2(-40f, 30f), new Vector2(280f, 90f), OverlayStyle.Mint, "Skip", 32, Close);
                break;
            case AdFormat.AppOpen:
                OverlayStyle.Label("Welcome", card.Transform, top, new Vector2(0f, -420f), new Vector2(1020f, 56f), "Welcome back to Hearth", 40, OverlayStyle.Ink, bold: true);
                _close = OverlayStyle.Button("Continue", card.Transform, bottomRight, new Vector2(-40f, 30f), new Vector2(420f, 90f), OverlayStyle.Mint, "Continue to the game", 30, Close);
                // Hidden until Update finds that the delay has passed.
                _close.GameObject.SetActive(false);
                break;
            default:
                OverlayStyle.Label("Call To Action", card.Transform, top, new Vector2(0f, -420f), new Vector2(1020f, 56f), "Tap to find out more", 36, OverlayStyle.Ink);
                // On the card's corner, not the screen's, where the game's own counters sit.
                _close = OverlayStyle.Button("Close", card.Transform, new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(96f, 96f), OverlayStyle.Rose, "X", 44, Close);
                _close.GameObject.SetActive(false);
                break;
        }

        // Inactive objects must be included, since the interstitial and app-open buttons have just
        // been deactivated and their captions would otherwise be missed.
        _closeCaption = _close.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
    }
}
