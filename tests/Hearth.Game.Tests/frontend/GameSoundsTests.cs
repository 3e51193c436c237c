/*
 * Checks the sounds held by GameSounds.Current and that the sound managers carry those same clips.
 * The first test reads the raw samples with no managers present, and the second compares clip
 * references in the managers a scene adds. Because the comparison is by reference, building the
 * sounds a second time would fail it.
 */
using Hearth.Engine.Audio;

namespace Hearth.Game.Tests.frontend;

public class GameSoundsTests
{
    [Fact]
    public void Sounds_are_made_once_per_world_and_loop_cleanly_without_clipping()
    {
        using var f = new SoundFixture(withManagers: false);
        var sounds = GameSounds.Current;
        Assert.Same(sounds, GameSounds.Current);

        AudioClip[] all = [sounds.MenuMusic, sounds.GameplayMusic, sounds.Click, .. sounds.Effects(), .. sounds.Tools()];
        foreach (var clip in all)
        {
            var samples = clip.Samples!;
            var peak = 0f;
            foreach (var s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }

            // A peak of at least 0.05 rules out a silent clip, and one of at most 0.95 keeps it
            // below full scale at 1.
            Assert.InRange(peak, 0.05f, 0.95f);
            // The last sample must round to zero at three decimals, so a clip does not stop on a
            // jump.
            Assert.Equal(0f, samples[^1], 3);
        }

        // Loops of several seconds that start and end on silence, so the wrap makes no click.
        Assert.InRange(sounds.MenuMusic.Length, 6f, 12f);
        Assert.InRange(sounds.GameplayMusic.Length, 5f, 10f);
        Assert.Equal(0f, sounds.MenuMusic.Samples![0], 3);
        Assert.Equal(0f, sounds.GameplayMusic.Samples![0], 3);
    }

    [Fact]
    public void The_managers_a_scene_adds_carry_the_game_sounds()
    {
        using var f = new SoundFixture();
        var sounds = GameSounds.Current;

        Assert.Same(sounds.MenuMusic, f.Music!.MainMenuSource!.Clip);
        Assert.Same(sounds.GameplayMusic, f.Music.GamePlaySource!.Clip);
        Assert.True(f.Music.GamePlaySource.Loop);
        Assert.Same(sounds.Click, f.Music.buttonMainSound);
        Assert.Equal(sounds.Tools(), f.Effects!.ToolSoundClips);
        Assert.Equal(sounds.Effects(), f.Effects.RandomSound);
        Assert.Same(sounds.Click, f.Effects.ButtonClick);
    }
}
