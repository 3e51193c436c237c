/*
 * Checks that the coin and gem labels driven by GR_CashUpdate follow the balances in GR_SaveData.
 * After one step to start the components, the tests assign a balance and read the label straight
 * away, so an update has to arrive with the assignment and not on a later frame. Both tests set
 * balances before building the labels, which also covers the value shown at start.
 */
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.frontend;

public class CashUpdateTests
{
    [Fact]
    public void Chips_show_the_balances_at_start_and_follow_every_change_while_enabled()
    {
        using var t = new TestWorld();
        GR_SaveData.instance.Coins = 120;
        GR_SaveData.instance.Gems = 7;
        (GR_CashUpdate Coins, GR_CashUpdate Gems) chips = (null!, null!);
        t.World.Build(() => chips = BalanceChips.AddTopRight(Theme.Canvas("UI").Transform));
        t.Step();
        Assert.Equal("120", chips.Coins.CashText.Value);
        Assert.Equal("7", chips.Gems.GemsText.Value);

        GR_SaveData.instance.Coins += 200;
        GR_SaveData.instance.Gems += 1;
        Assert.Equal("320", chips.Coins.CashText.Value);
        Assert.Equal("8", chips.Gems.GemsText.Value);

        // While the chip is off the label keeps 320 although the balance is now 5. Once it is on
        // again the next change must arrive.
        chips.Coins.GameObject.SetActive(false);
        GR_SaveData.instance.Coins = 5;
        Assert.Equal("320", chips.Coins.CashText.Value);
        chips.Coins.GameObject.SetActive(true);
        GR_SaveData.instance.Coins = 6;
        Assert.Equal("6", chips.Coins.CashText.Value);
    }

    [Fact]
    public void A_label_marked_for_both_shows_coins_only_and_one_marked_for_neither_stays_as_authored()
    {
        using var t = new TestWorld();
        GR_SaveData.instance.Coins = 40;
        GR_SaveData.instance.Gems = 3;
        Text both = null!, neither = null!;
        t.World.Build(() =>
        {
            both = Label("Both", cash: true, gems: true);
            neither = Label("Neither", cash: false, gems: false);
        });
        t.Step();
        // One Text serves as both the coin and the gem label, so following gems as well would
        // overwrite 40 with 9.
        GR_SaveData.instance.Gems = 9;
        Assert.Equal("40", both.Value);
        Assert.Equal("authored", neither.Value);
    }

    private static Text Label(string name, bool cash, bool gems)
    {
        var text = RectTransform.Create(name).GameObject.AddComponent<Text>();
        // This marker text lets the test tell a label that was never written from one that shows a
        // balance.
        text.Value = "authored";
        var update = text.GameObject.AddComponent<GR_CashUpdate>();
        update.CashText = text;
        update.GemsText = text;
        update.cash = cash;
        update.gems = gems;
        return text;
    }
}
