using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The coin and gem pills shown in a screen's top corner, each kept current by a <see cref="GR_CashUpdate"/>.</summary>
public static class BalanceChips
{
    public static readonly Vector2 ChipSize = new(260f, 84f);

    /// <summary>A coin chip and, to its left, a gem chip, both hanging from the top-right corner of <paramref name="parent"/>.</summary>
    public static (GR_CashUpdate Coins, GR_CashUpdate Gems) AddTopRight(Transform parent, float margin = 40f)
    {
        var coins = Add("CoinChip", parent, new Vector2(-margin, -margin), IconKind.Coin, Theme.Butter, coinsNotGems: true);
        var gems = Add("GemChip", parent, new Vector2(-margin - ChipSize.X - 24f, -margin), IconKind.Gem, Theme.Lavender, coinsNotGems: false);
        return (coins, gems);
    }

    /// <summary>One chip at <paramref name="offset"/> from the parent's top-right corner.</summary>
    public static GR_CashUpdate Add(string name, Transform parent, Vector2 offset, IconKind icon, Color tint, bool coinsNotGems)
    {
        var anchor = new Vector2(1f, 1f);
        var chip = Theme.Panel(name, parent, anchor, offset, ChipSize, Theme.Cream, ChipSize.Y * 0.5f);
        chip.OutlineWidth = 4f;
        chip.OutlineColor = tint;
        chip.RaycastTarget = false;
        var badge = Theme.Shape("Badge", chip.Transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f), tint, 32f);
        badge.RaycastTarget = false;
        Icons.Add(icon, badge.Transform, new Vector2(0.5f), Vector2.Zero, 40f, Theme.Ink);
        var label = Theme.Label("Amount", chip.Transform, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(ChipSize.X - 110f, ChipSize.Y), "0", Theme.BodySize, Theme.Ink, TextAlignment.MiddleLeft, bold: true);

        var update = chip.GameObject.AddComponent<GR_CashUpdate>();
        update.cash = coinsNotGems;
        update.gems = !coinsNotGems;
        update.CashText = label;
        update.GemsText = label;
        return update;
    }
}
