/*
 * Drives AudioSource, AudioListener and AudioRuntime frame by frame and checks what plays, for how
 * long and at what position. Each test creates a TestWorld first, makes sources with the Source
 * and Silence helpers, then advances time with RunFrames or Step. Durations are counted in frames,
 * so a 0.25 s clip lasts 16, and several tests stop one frame short of an end to pin down the
 * exact frame. The backend test instead compares the calls received by a RecordingBackend.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 1/64 s frames keep every sum exact.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// At 1024 samples per second in one channel, the lengths used here give whole sample counts:
    /// 0.125 s is 128 samples, so the cast to int drops nothing.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1024)], 1, 1024);

    private static AudioSource Source(string name = "Speaker", AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f, 64)]
    [InlineData(2f, 32)]
    [InlineData(0.5f, 128)]
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_time_whatever_the_time_scale(float pitch, int frames)
    {
        using var t = new TestWorld { FrameTime = Frame };
        // A time scale of zero would freeze anything driven by scaled time, so reaching the end
        // shows that playback follows real frame time.
        t.World.Time.TimeScale = 0f;
        var source = Source(clip: Silence("tick", 1f));
        source.Pitch = pitch;

        source.Play();
        // At pitch 2 the 1 s clip lasts 32 frames: 16 reach 0.5 s of clip time, 15 more still
        // play, and the next one ends it and returns Time to 0.
        t.RunFrames(frames / 2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 5);

        t.RunFrames((frames / 2) - 1);
        Assert.True(source.IsPlaying);
        t.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_until_looping_is_turned_off()
    {
        using var t = new TestWorld { FrameTime = Frame };
        var source = Source(clip: Silence("music", 0.5f));
        source.Loop = true;
        source.Play();

        // 72 frames are 1.125 s: two full passes of 0.5 s, then 0.125 s into the third.
        t.RunFrames(64 + 8);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.125f, source.Time, 5);

        // 0.375 s of the current pass remain, or 24 frames, so the clip plays for 23 and ends on
        // the next.
        source.Loop = false;
        t.RunFrames(23);
        Assert.True(source.IsPlaying);
        t.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Listener_pause_holds_every_source_which_still_counts_as_playing()
    {
        using var t = new TestWorld { FrameTime = Frame };
        var music = Source("Music", Silence("music", 1f));
        var effects = Source("Effects");
        music.Play();
        effects.PlayOneShot(Silence("ting", 0.25f));
        t.RunFrames(8);

        AudioListener.Pause = true;
        t.RunFrames(100);
        Assert.True(music.IsPlaying);
        Assert.True(effects.IsPlaying);
        Assert.Equal(0.125f, music.Time, 5);

        AudioListener.Pause = false;
        // The one-shot had played 8 of its 16 frames before the pause; 7 more leave it running and
        // the 16th ends it. The 100 held frames count for nothing.
        t.RunFrames(7);
        Assert.True(effects.IsPlaying);
        t.Step();
        Assert.False(effects.IsPlaying);
        Assert.Equal(0.25f, music.Time, 5);

        // The application's pause (a full-screen ad, say) holds sound the same way.
        t.World.SetApplicationPaused(true);
        t.RunFrames(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.25f, music.Time, 5);
        t.World.SetApplicationPaused(false);

        // A source's own pause reads as not playing.
        music.Pause();
        t.RunFrames(10);
        Assert.False(music.IsPlaying);
        music.UnPause();
        Assert.True(music.IsPlaying);
        Assert.Equal(0.25f, music.Time, 5);
    }

    [Fact]
    public void One_shots_asked_for_while_sound_is_held_are_dropped_not_stacked_for_later()
    {
        using var t = new TestWorld { FrameTime = Frame };
        var effects = Source("Effects");
        t.World.SetApplicationPaused(true);
        for (var i = 0; i < 30; i++)
        {
            effects.PlayOneShot(Silence("ting", 0.25f));
            t.Step();
        }

        // A held source with a voice still reads as playing, so false here means that no voice was
        // kept.
        Assert.False(effects.IsPlaying);
        t.World.SetApplicationPaused(false);
        t.Step();
        Assert.False(effects.IsPlaying);

        effects.PlayOneShot(Silence("ting", 0.25f));
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void Play_once_adds_to_what_plays_and_stop_ends_everything()
    {
        using var t = new TestWorld { FrameTime = Frame };
        var source = Source(clip: Silence("short", 0.125f));
        // This one-shot lasts 32 frames. The main clip starts 4 frames in and lasts 8, so after 4
        // + 4 + 16 frames Time is back at 0 while IsPlaying is still true; 7 more frames and one
        // step complete the 32.
        source.PlayOneShot(Silence("long ting", 0.5f));
        t.RunFrames(4);

        // Neither a second one-shot nor the main clip cuts the first one-shot off.
        source.PlayOneShot(Silence("short ting", 0.125f));
        source.Play();
        t.RunFrames(4);
        Assert.Equal(0.0625f, source.Time, 5);
        t.RunFrames(16);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        t.RunFrames(7);
        Assert.True(source.IsPlaying);
        t.Step();
        Assert.False(source.IsPlaying);

        // Nor does a one-shot restart the main clip.
        source.Clip = Silence("long", 1f);
        source.Play();
        t.RunFrames(4);
        source.PlayOneShot(Silence("ting", 0.25f));
        t.RunFrames(4);
        Assert.Equal(0.125f, source.Time, 5);

        source.Stop();
        Assert.False(source.IsPlaying);
        t.Step();
        Assert.Equal(0, AudioRuntime.For(t.World).PlayingSourceCount);
    }

    [Theory]
    [InlineData("deactivate parent")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_source_stops_when_it_stops_running_and_play_on_awake_starts_it_again(string how)
    {
        using var t = new TestWorld { FrameTime = Frame };
        var parent = new GameObject("Menu");
        AudioSource source = null!;
        // The clip and loop flag are set inside the Build callback and no Play call follows:
        // PlayOnAwake, left at its default, starts the music.
        t.World.Build(() =>
        {
            source = new GameObject("Music").AddComponent<AudioSource>();
            source.Transform.SetParent(parent.Transform, false);
            source.Clip = Silence("menu", 1f);
            source.Loop = true;
        });
        t.RunFrames(4);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Silence("ting", 1f));

        switch (how)
        {
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            default:
                EngineObject.Destroy(source.GameObject);
                t.Step();
                break;
        }

        Assert.False(source.IsPlaying);
        // Play on a source that is not running starts nothing and logs one warning.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Single(t.Warnings);
        if (how == "destroy")
        {
            return;
        }

        t.RunFrames(10);
        // Both switches are turned on whichever one was off, so the two remaining cases share this
        // ending. Playback begins again at 0, not where it stopped.
        parent.SetActive(true);
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void The_backend_hears_every_voice_with_listener_volume_mute_and_pause_applied()
    {
        using var t = new TestWorld { FrameTime = Frame };
        var backend = new RecordingBackend();
        AudioRuntime.For(t.World).Backend = backend;
        // Listener volume multiplies source volume and one-shot scale: 0.5 × 0.8 gives 0.4 for the
        // music, and a further 0.5 gives 0.2 for the one-shot. Raising the listener to 1 then
        // sends 0.8 and 0.4.
        AudioListener.Volume = 0.5f;
        var source = Source(clip: Silence("music", 1f));
        source.Volume = 0.8f;

        source.Play();
        source.PlayOneShot(Silence("ting", 0.125f), 0.5f);
        AudioListener.Volume = 1f;
        source.Mute = true;
        AudioListener.Pause = true;
        AudioListener.Pause = false;
        // Eight frames are the 0.125 s of the one-shot, so voice 2 stops by itself and the later
        // pitch change goes to voice 1 alone.
        t.RunFrames(8);
        source.Pitch = 2f;
        source.Stop();

        Assert.Equal(
        [
            "start 1 music vol=0.4 pitch=1 loop=False paused=False",
            "start 2 ting vol=0.2 pitch=1 loop=False paused=False",
            "volume 1 0.8", "volume 2 0.4",
            "volume 1 0", "volume 2 0",
            "paused 1 True", "paused 2 True",
            "paused 1 False", "paused 2 False",
            "stop 2",
            "pitch 1 2",
            "stop 1",
        ], backend.Calls);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Listener_and_source_volumes_stay_within_zero_to_one(float set, float read)
    {
        using var t = new TestWorld();
        var source = Source();

        AudioListener.Volume = set;
        source.Volume = set;

        Assert.Equal(read, AudioListener.Volume);
        Assert.Equal(read, source.Volume);
    }
}
