/*
 * Checks the ways an item is unlocked: bought with coins, given for a video, or granted by a
 * reward button that remembers its unlocking in the key-value store. The Panel helper starts a
 * saved level with a chosen balance and opens the item card, and the tests then click or call the
 * card's handlers. The reward button needs no level, so its test builds one directly in a
 * TestWorld.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.rewards;

public class ItemUnlockTests
{
    /// <summary>
    /// Level and coins are saved before the fixture starts, so the game reads them as an existing
    /// save. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static GameplayFixture Panel(int level, int coins)
    {
        var f = new GameplayFixture(before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = level;
            GR_SaveData.instance.Coins = coins;
        }).Started();
        f.Controller.select_penal();
        f.World.RunFrames(2);
        return f;
    }

    /// <summary>
    /// The two balances sit on either side of the price of 100: exactly 100 buys and leaves 0,
    /// while 99 buys nothing and keeps all 99.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void Buying_needs_the_whole_price_and_charges_it_once(int coins, bool bought, int left)
    {
        using var f = Panel(3, coins);
        var item = f.Controller.levels[3].Obj!;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.SelectedObject.coinGameplay!.Value);

        f.World.Click(f.Ui.ItemBuyButton.GameObject);
        // The second click comes while the card may still be closing, and it must neither charge
        // again nor bring up the no-cash panel after a purchase.
        f.World.Click(f.Ui.ItemBuyButton.GameObject);

        Assert.Equal(left, GameplayFixture.Save.Coins);
        Assert.Equal(!bought, f.Ui.ZeroCash.ActiveSelf);
        // Runs past the closing delay, so a card that is still open belongs to a refused purchase
        // and not to one that is waiting to close.
        f.World.RunSeconds(selected_object.CloseAfterSeconds + 0.1f);
        Assert.Equal(!bought, f.Ui.ItemCard.ActiveSelf);
        Assert.True(item.ActiveSelf, "the item shows while asked about, and stays once bought");
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.SelectedObject.coinGameplay!.Value);
        if (!bought)
        {
            f.World.Click(f.Ui.ZeroCashOkButton.GameObject);
            Assert.False(f.Ui.ZeroCash.ActiveSelf);
        }
    }

    [Fact]
    public void A_video_gives_the_item_free_and_closes_the_panel_at_once()
    {
        using var f = Panel(3, 0);
        f.Ui.SelectedObject.rewardvedio();
        Assert.True(f.Controller.levels[3].Obj!.ActiveSelf);
        // No time is run between the call and this check, so the card cannot be waiting for the
        // delay that a purchase has.
        Assert.False(f.Ui.ItemCard.ActiveSelf);
        Assert.Equal(0, GameplayFixture.Save.Coins);
    }

    /// <summary>
    /// Level 3 is completed by the finish and pays 200. Level 4 is not: its balance stays at 0 and
    /// the line "level3" is logged instead.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void The_finish_completes_the_level_except_on_the_career_levels_whose_chores_end_it(int level, bool completes)
    {
        using var f = Panel(level, 0);
        f.Ui.SelectedObject.levelcomplete();
        Assert.Equal(completes, f.Controller.IsCompleted);
        Assert.Equal(completes ? 200 : 0, GameplayFixture.Save.Coins);
        Assert.Equal(!completes, f.World.Log.Lines.Any(l => l.Message == "level3"));
    }

    [Fact]
    public void An_unlocked_item_hides_its_lock_when_enabled_and_grants_on_every_press_without_a_video()
    {
        using var t = new TestWorld();
        var grants = 0;
        rewardItem item = null!;
        t.World.Build(() =>
        {
            var button = new GameObject("Shirt Button");
            new GameObject("Icon").Transform.SetParent(button.Transform, false);
            new GameObject("Label").Transform.SetParent(button.Transform, false);
            new GameObject("Lock").Transform.SetParent(button.Transform, false);
            // The button is inactive while the component is added, so its name, id and handler are
            // set before it is first enabled.
            button.SetActive(false);
            item = button.AddComponent<rewardItem>();
            item.itemName = "Shirt";
            item.itemID = 3;
            item.rewardedFunction.AddAuthored(() => grants++);
        });

        // Locked, with no ad handler the press does nothing.
        item.GameObject.SetActive(true);
        t.Step();
        item.showReward();
        Assert.Equal(0, grants);
        // The test never assigns lockedBtn, so the item has to find its lock among its own
        // children.
        Assert.True(item.lockedBtn!.ActiveSelf);

        // The key is the item's name followed by its id, "Shirt" and 3. Writing it does not reach
        // the shown button, so the button is switched off and on again to make it look.
        KeyValueStore.SetInt("Shirt3", Keys.Done);
        item.GameObject.SetActive(false);
        item.GameObject.SetActive(true);
        Assert.False(item.lockedBtn!.ActiveSelf);
        item.showReward();
        item.showReward();
        // Two presses give two grants: an unlocked item is not used up by being taken.
        Assert.Equal(2, grants);
    }
}
