/*
 * Tests the save record: which values live in the key-value store, which live only in the record,
 * and how balance changes are announced. Coins, gems, levels and mode pass straight through to the
 * store on every access, while the current-level indices return to their initial values in a new
 * world. Writing Coins or Gems runs the callbacks of the matching static event. Each TestWorld
 * stands for one process, so two worlds sharing one store play the part of a restart.
 */
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.core;

public class GR_SaveDataTests
{
    [Fact]
    public void First_run_with_an_empty_store_reads_the_defaults_and_the_initial_level_indices()
    {
        using var t = new TestWorld();
        var save = GR_SaveData.Instance;
        Assert.Same(save, GR_SaveData.instance);
        Assert.Equal((0, 0, 0), (save.Coins, save.Gems, save.finalPlayer));
        Assert.Equal((1, 1, 1, 1, 1), (save.CareerMode_Level, save.ClassicMode_Level, save.StuntMode_Level, save.FreeMode_Level, save.ModeID));
        // The career index starts at 6, which is why other tests using the gameplay fixture author
        // level 6 unless they select another.
        Assert.Equal((6, 0, 1, 1, 0), (save.CareerMode_CurrentLevel, save.ClassingMode_CurrentLevel, save.StuntMode_CurrentLevel, save.FreeMode_CurrentLevel, save.CurrentPlayer));
        Assert.Equal("", KeyValueStore.GetString(Keys.SceneName));
        // Reading a default must not write it, so the key is still missing.
        Assert.False(t.Store.HasKey(Keys.Coins));
    }

    [Fact]
    public void Properties_read_and_write_the_store_under_their_keys_on_every_access()
    {
        using var t = new TestWorld();
        var save = GR_SaveData.Instance;
        save.Coins = 250;
        save.Gems = 4;
        save.finalPlayer = 2;
        save.CareerMode_Level = 3;
        save.ClassicMode_Level = 4;
        save.StuntMode_Level = 5;
        save.FreeMode_Level = 6;
        save.ModeID = 0;
        // Reading with a default of -1 separates a missing key from a stored 0, which matters for
        // the mode. Some keys differ from their property: finalPlayer is stored as
        // "selectedPlayer" and ModeID as "playMode".
        Assert.Equal(
            [250, 4, 2, 3, 4, 5, 6, 0],
            new[] { "coins", "gems", "selectedPlayer", "CareerMode_Level", "ClassicMode_Level", "StuntMode_Level", "FreeMode_Level", "playMode" }
                .Select(k => t.Store.GetInt(k, -1)));

        // No caching: a write behind the record's back is seen at once.
        t.Store.SetInt("coins", 9);
        Assert.Equal(9, save.Coins);
    }

    [Fact]
    public void Balance_writes_notify_their_own_subscribers_once_even_for_an_unchanged_value()
    {
        using var t = new TestWorld();
        var cash = 0;
        var gems = 0;
        void OnCash() => cash++;
        void OnGems() => gems++;
        GR_SaveData.allCashUpdate += OnCash;
        GR_SaveData.allGemsUpdate += OnGems;

        var save = GR_SaveData.Instance;
        // Writing the same value back still notifies, so subscribers cannot take a call as proof
        // of a change.
        save.Coins = save.Coins;
        Assert.Equal((1, 0), (cash, gems));
        save.Gems = save.Gems + 5;
        Assert.Equal((1, 1), (cash, gems));

        GR_SaveData.allCashUpdate -= OnCash;
        // Removing a callback that is no longer subscribed does nothing and does not throw.
        GR_SaveData.allCashUpdate -= OnCash;
        save.Coins += 1;
        Assert.Equal(1, cash);
    }

    [Fact]
    public void Unsubscribing_removes_the_most_recent_equal_callback_and_changes_during_a_run_apply_next_time()
    {
        using var t = new TestWorld();
        var calls = new List<string>();
        void A() => calls.Add("A");
        void B() => calls.Add("B");
        void Adder()
        {
            calls.Add("adder");
            GR_SaveData.allCashUpdate += B;
        }

        GR_SaveData.allCashUpdate += A;
        GR_SaveData.allCashUpdate += Adder;
        GR_SaveData.allCashUpdate += A;
        GR_SaveData.Instance.Coins = 1;
        // B was added during this run and is not called in it, so the run works on the list as it
        // stood at the start.
        Assert.Equal(["A", "adder", "A"], calls);

        calls.Clear();
        GR_SaveData.allCashUpdate -= A;
        GR_SaveData.allCashUpdate -= Adder;
        GR_SaveData.Instance.Coins = 2;
        // The list was A, Adder, A, B. Taking out one A and Adder leaves A and B, and the B added
        // earlier now gets its first call.
        Assert.Equal(["A", "B"], calls);
    }

    [Fact]
    public void A_new_process_starts_the_level_indices_again_while_stored_progress_stays()
    {
        var store = new MemoryKeyValueStore();
        // The first world is disposed before the second opens. Only the store passes between them,
        // so 700 coins survive and the index 2 does not.
        using (var first = new TestWorld(store: store))
        {
            GR_SaveData.Instance.CareerMode_CurrentLevel = 2;
            GR_SaveData.Instance.Coins = 700;
        }

        using var second = new TestWorld(store: store);
        Assert.Equal(6, GR_SaveData.Instance.CareerMode_CurrentLevel);
        Assert.Equal(700, GR_SaveData.Instance.Coins);
    }

    [Fact]
    public void Composite_keys_are_built_from_their_parts()
    {
        Assert.Equal("ID12", Keys.VideoLevel(12));
        Assert.Equal("UnlockedPlayer3", Keys.UnlockedPlayer(3));
        Assert.Equal("chair2", Keys.RewardItem("chair", 2));
        Assert.Equal("SpinlastClaimTime", Keys.LastClaimTime("Spin"));
        Assert.Equal("ClassicMode", Keys.Mode(GameModes.ClassicMode));
        // The mode names are matched by case: "careermode" is unknown and gives -1.
        Assert.Equal([0, 1, 2, 3, -1], new[] { "CareerMode", "ClassicMode", "StuntMode", "FreeMode", "careermode" }.Select(GameModes.IndexOf));
    }
}
