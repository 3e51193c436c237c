using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Keeps the selection screen's decorations in step with the buttons the screen shows: the price
/// tag carries the coin or gem of the buy button on show and hides beside a video-only unlock,
/// the lock badge shows while the play button is hidden, and the buy row takes the upper place
/// when no video button sits there.
/// </summary>
public sealed class SelectionBadges : Behaviour
{
    public GameObject CoinButton = null!;
    public GameObject GemButton = null!;
    public GameObject PlayButton = null!;
    public GameObject PriceTag = null!;
    public GameObject CoinIcon = null!;
    public GameObject GemIcon = null!;
    public GameObject LockBadge = null!;
    public GameObject VideoButton = null!;
    public RectTransform Row = null!;

    // Heights of the buy row: alone, and under the video button.
    public (float Alone, float UnderVideo) RowY;

    protected override void LateUpdate()
    {
        var coins = CoinButton.ActiveSelf;
        var gems = GemButton.ActiveSelf && !coins;
        PriceTag.SetActive(coins || gems);
        CoinIcon.SetActive(coins);
        GemIcon.SetActive(gems);
        LockBadge.SetActive(!PlayButton.ActiveSelf);
        var y = VideoButton.ActiveSelf ? RowY.UnderVideo : RowY.Alone;
        if (Row.AnchoredPosition.Y != y)
        {
            Row.AnchoredPosition = new Vector2(Row.AnchoredPosition.X, y);
        }
    }
}
