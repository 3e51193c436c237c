/*
 * Opens the main menu on a store that names a damaged copy, and checks that the notice shows,
 * times out and stays away on a reload or with a sound store.
 */
using Hearth.Engine.Storage;

namespace Hearth.Game.Tests.frontend;

public class SaveDamageNoticeTests
{
    [Fact]
    public void A_save_moved_aside_is_told_on_the_first_menu_only_and_a_sound_one_never()
    {
        using var f = new MenuFixture(withAds: false, beforeMenu: t => ((MemoryKeyValueStore)t.Store).DamagedCopy = "save.db.damaged-20261225T030000Z");
        Assert.Equal(Notice.DamagedSave, Notice.Showing);
        // The extra 0.1 s carries the clock past the display time.
        f.World.RunSeconds(SaveDamageNotice.Seconds + 0.1f);
        Assert.Null(Notice.Showing);

        Assert.True(f.World.World.LoadSceneImmediately(MainMenuBuilder.Name));
        f.World.Step();
        Assert.Null(Notice.Showing);

        using var sound = new MenuFixture(withAds: false);
        Assert.Null(Notice.Showing);
    }
}
