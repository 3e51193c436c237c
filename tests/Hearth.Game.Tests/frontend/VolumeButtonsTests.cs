/*
 * Presses the plus and minus methods of HandleVolume and Handle_volumeMusic and checks the volume,
 * fill image and stored values that result. HandleVolume moves AudioListener.Volume, while
 * Handle_volumeMusic moves the gameplay music source. Each test opens a SoundFixture first, builds
 * its component through AddButtons, which starts the fill at 0.5, and then reads the outcome back
 * from the fixture's store. AudioListener.Volume is static state, so tests that depend on it set
 * it before pressing.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.frontend;

public class VolumeButtonsTests
{
    /// <summary>
    /// The last two rows separate volume from fill. From 0.9 a step of 0.25 would reach 1.15, so
    /// the volume stops at 1, yet the fill goes from 0.5 to 0.75: it moves by the step from its own
    /// value and is not copied from the volume.
    /// </summary>
    public static TheoryData<string, float, float, float, string, int> ListenerPresses => new()
    {
        // operation, listener volume before, after, fill after (from 0.5), key written, percentage
        { nameof(HandleVolume.IncreaseVolume), 0.5f, 0.75f, 0.75f, Keys.SoundVolume, 75 },
        { nameof(HandleVolume.DecreaseVolume), 0.5f, 0.25f, 0.25f, Keys.SoundVolume, 25 },
        { nameof(HandleVolume.IncreaseVolume_Music), 0.5f, 0.75f, 0.75f, Keys.MusicVolume, 75 },
        { nameof(HandleVolume.DecreaseVolume_Music), 0.5f, 0.25f, 0.25f, Keys.MusicVolume, 25 },
        { nameof(HandleVolume.IncreaseVolume), 0.9f, 1f, 0.75f, Keys.SoundVolume, 100 },
        { nameof(HandleVolume.DecreaseVolume_Music), 0.1f, 0f, 0.25f, Keys.MusicVolume, 0 },
    };

    [Theory]
    [MemberData(nameof(ListenerPresses))]
    public void Listener_presses_move_volume_and_fill_and_store_the_volume_read_back(string operation, float before, float after, float fill, string key, int percent)
    {
        using var f = new SoundFixture();
        var (buttons, image) = AddButtons<HandleVolume>(0.25f);
        AudioListener.Volume = before;

        typeof(HandleVolume).GetMethod(operation)!.Invoke(buttons, null);

        Assert.Equal(after, AudioListener.Volume, 5);
        Assert.Equal(fill, image.FillAmount, 5);
        // The fallback of -1 lies outside the volume range, so a missing key cannot pass for the
        // stored 0 that the last row expects.
        Assert.Equal(after, f.Store.GetFloat(key, -1f), 5);
        Assert.Equal(percent, f.Store.GetInt(Keys.Percentage, -1));
        var other = key == Keys.SoundVolume ? Keys.MusicVolume : Keys.SoundVolume;
        Assert.False(f.Store.HasKey(other));
    }

    [Theory]
    [InlineData(1f, nameof(HandleVolume.IncreaseVolume))]
    [InlineData(1f, nameof(HandleVolume.IncreaseVolume_Music))]
    [InlineData(0f, nameof(HandleVolume.DecreaseVolume))]
    [InlineData(0f, nameof(HandleVolume.DecreaseVolume_Music))]
    public void A_press_at_the_end_of_the_range_changes_nothing(float at, string operation)
    {
        using var f = new SoundFixture();
        var (buttons, image) = AddButtons<HandleVolume>(0.25f);
        AudioListener.Volume = at;

        typeof(HandleVolume).GetMethod(operation)!.Invoke(buttons, null);

        Assert.Equal(at, AudioListener.Volume);
        // The fill starts mid-range, so it has room to move either way and a press that skipped
        // only the volume would still show here.
        Assert.Equal(0.5f, image.FillAmount);
        Assert.False(f.Store.HasKey(Keys.Percentage));
        Assert.False(f.Store.HasKey(Keys.SoundVolume) || f.Store.HasKey(Keys.MusicVolume));
    }

    /// <summary>
    /// In float, 0.6 + 0.1 lands slightly above 0.7, so a plain ceiling of the percentage would
    /// give 71 instead of 70. Real fractions still round up: 0.833 gives 84 and 0.001 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.1f, 70)]
    [InlineData(0.2f, 0.1f, 30)]
    [InlineData(0.5f, 0.333f, 84)]
    [InlineData(0f, 0.001f, 1)]
    public void Percentage_rounds_up_but_not_over_float_noise(float before, float step, int percent)
    {
        using var f = new SoundFixture();
        var (buttons, _) = AddButtons<HandleVolume>(step);
        AudioListener.Volume = before;

        buttons.IncreaseVolume();

        Assert.Equal(percent, f.Store.GetInt(Keys.Percentage, -1));
    }

    [Fact]
    public void Music_presses_move_the_gameplay_loop_and_store_the_listener_volume_under_the_music_key()
    {
        using var f = new SoundFixture();
        var music = f.Music!.GamePlaySource!;
        music.Volume = 0.5f;
        // The listener differs from the music source so the two can be told apart: the percentage
        // follows the source (75), while the value stored under the music key is the listener's
        // 0.4.
        AudioListener.Volume = 0.4f;
        var (buttons, image) = AddButtons<Handle_volumeMusic>(0.25f);

        buttons.IncreaseVolume_Music();
        Assert.Equal(0.75f, music.Volume);
        Assert.Equal(0.75f, image.FillAmount);
        Assert.Equal(75, f.Store.GetInt(Keys.Percentage, -1));
        Assert.Equal(0.4f, f.Store.GetFloat(Keys.MusicVolume, -1f));
        Assert.Equal(0.4f, AudioListener.Volume);

        buttons.DecreaseVolume_Music();
        buttons.DecreaseVolume_Music();
        buttons.DecreaseVolume_Music();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(0, f.Store.GetInt(Keys.Percentage, -1));

        // At silence a further minus press is skipped, fill included.
        image.FillAmount = 0.5f;
        buttons.DecreaseVolume_Music();
        Assert.Equal(0.5f, image.FillAmount);
    }

    [Fact]
    public void Music_presses_do_nothing_without_the_sound_manager()
    {
        using var f = new SoundFixture(withManagers: false);
        var (buttons, image) = AddButtons<Handle_volumeMusic>(0.25f);

        buttons.IncreaseVolume_Music();
        buttons.DecreaseVolume_Music();

        Assert.Equal(0.5f, image.FillAmount);
        Assert.False(f.Store.HasKey(Keys.Percentage));
    }

    /// <summary>
    /// The constraint on T exposes no volume fields, so the switch fills them per concrete type.
    /// Another type would compile and come back with its step and image unset.
    /// </summary>
    private static (T Buttons, Image Fill) AddButtons<T>(float step)
        where T : Behaviour, new()
    {
        var buttons = new GameObject("VolumeButtons").AddComponent<T>();
        var image = SoundFixture.NewImage("Fill");
        image.FillAmount = 0.5f;
        switch (buttons)
        {
            case HandleVolume listener:
                listener.VolumeValue = step;
                listener.fillimage = image;
                break;
            case Handle_volumeMusic music:
                music.VolumeValue = step;
                music.fillimage = image;
                break;
        }

        return (buttons, image);
    }
}
