using Hearth.Engine.Storage;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Storage;

public sealed class StoreAutoFlushTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_world_flushes_a_dirty_store_within_seconds_on_pause_and_on_close()
    {
        using (var test = new TestWorld(store: _folder.Open()))
        {
            test.Step();
            KeyValueStore.SetInt("coins", 250);
            test.RunSeconds(1f);
            Assert.Null(_folder.ReadOnDisk("coins"));

            Assert.True(test.RunUntil(() => _folder.ReadOnDisk("coins") is not null, maxSeconds: 5f));
            Assert.InRange(test.World.Time.UnscaledSinceStart, 2.5, 4.5);

            KeyValueStore.SetString("name", "Ada");
            test.World.SetApplicationPaused(true);
            Assert.Equal((3L, (object)"Ada"), _folder.ReadOnDisk("name"));

            test.World.SetApplicationPaused(false);
            KeyValueStore.SetFloat("volume", 0.5f);
            test.Step();
        }

        _folder.Reopen(store => Assert.Equal((250, "Ada", 0.5f), (store.GetInt("coins"), store.GetString("name"), store.GetFloat("volume"))));
        Assert.Empty(_folder.Log.Lines);
    }
}
