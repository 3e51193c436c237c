using System.Numerics;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// A short line that tells the player what just happened (no video to watch, too few gems, a
/// new mother), over the screen for a few seconds. It takes no presses, so the button that was
/// pressed stays there to try again. One per scene, built on first use.
/// </summary>
public static class Notice
{
    /// <summary>Over every game canvas, under the ads' overlay.</summary>
    public const int SortOrder = 25000;

    /// <summary>How long a line stays, in real seconds.</summary>
    public const float Seconds = 2.5f;

    public const string NoVideo = "No video right now, try again soon";
    public const string NotEnoughGems = "Not enough gems";
    public const string DamagedSave = "Your saved progress could not be read; a copy was kept";

    private static readonly Vector2 CardSize = new(1100f, 120f);

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/>, with falling confetti when <paramref name="celebrate"/> is set.</summary>
    public static void Show(string message, float seconds = Seconds, bool celebrate = false)
    {
        var slot = World.Current.Service(static _ => new Slot());
        if (slot.Timer is not { IsDestroyed: false, IsDestroyRequested: false })
        {
            slot.Timer = Build();
        }

        var timer = slot.Timer;
        timer.Words.Value = message;
        timer.Confetti.SetActive(celebrate);
        timer.Left = seconds;
        timer.GameObject.SetActive(true);
    }

    /// <summary>The text shown now, or null when no notice is up.</summary>
    public static string? Showing =>
        World.Current.Service(static _ => new Slot()).Timer is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } timer ? timer.Words.Value : null;

    private static NoticeTimer Build()
    {
        var canvas = Theme.Canvas("Notice", SortOrder);
        var layer = RectTransform.Create("Notice Layer", canvas.Transform);
        layer.FillParent();
        var timer = layer.GameObject.AddComponent<NoticeTimer>();

        // High in the middle: clear of the banner at the bottom and of the corner controls.
        // Dark on the pastel screens, so it reads as a passing word over them rather than a part of them.
        var card = Theme.Panel("Notice Card", layer, new Vector2(0.5f, 1f), new Vector2(0f, -360f), CardSize, Theme.Ink, CardSize.Y * 0.5f);
        card.OutlineWidth = 5f;
        card.OutlineColor = Theme.Pink;
        card.RaycastTarget = false;
        timer.Words = Theme.Label("Words", card.Transform, new Vector2(0.5f), Vector2.Zero, CardSize - new Vector2(60f, 0f), "", Theme.BodySize, Theme.Cream, bold: true);
        timer.Confetti = CareerFinale.Confetti(layer).GameObject;
        return timer;
    }

    private sealed class Slot
    {
        public NoticeTimer? Timer;
    }
}
