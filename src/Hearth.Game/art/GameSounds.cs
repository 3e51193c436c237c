using Hearth.Engine.Audio;

namespace Hearth.Game;

/// <summary>
/// Every sound the game plays, synthesised once per process and shared by every world: the two
/// music loops, the interface effects and the kitchen tool sounds.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> Shared = new(static () => new GameSounds());
    private static Task? _warming;

    private GameSounds()
    {
        MenuMusic = SoundSynth.ToClip("MenuMusic", MusicLoops.Menu());
        GameplayMusic = SoundSynth.ToClip("GameplayMusic", MusicLoops.Gameplay());
        Click = SoundSynth.ToClip("Click", SoundSynth.Click(0.03f, 0.45f));
        Coin = SoundSynth.ToClip("Coin", EffectSounds.Coin());
        Ting = SoundSynth.ToClip("Ting", SoundSynth.Chime(SoundSynth.Note(15), 0.9f, 0.35f));
        Success = SoundSynth.ToClip("Success", EffectSounds.Success());
        Fail = SoundSynth.ToClip("Fail", EffectSounds.Fail());
        Chop = SoundSynth.ToClip("Chop", EffectSounds.Chop());
        Sizzle = SoundSynth.ToClip("Sizzle", EffectSounds.Sizzle());
        Whisk = SoundSynth.ToClip("Whisk", EffectSounds.Whisk());
        Pour = SoundSynth.ToClip("Pour", EffectSounds.Pour());
    }

    /// <summary>The sounds; the first to ask makes them, or waits for <see cref="Prepare"/>'s worker to finish.</summary>
    public static GameSounds Current => Shared.Value;

    /// <summary>Starts synthesising on a worker thread, so the first scene that plays finds the sounds made.</summary>
    public static void Prepare() => _warming ??= Task.Run(static () => Shared.Value);

    /// <summary>The gentle loop under the menus (C major, 8 seconds).</summary>
    public AudioClip MenuMusic { get; }

    /// <summary>The brighter, quicker loop under play (G major, 6.4 seconds).</summary>
    public AudioClip GameplayMusic { get; }

    /// <summary>The button click.</summary>
    public AudioClip Click { get; }

    /// <summary>Two rising blips, for coins paid.</summary>
    public AudioClip Coin { get; }

    /// <summary>A single bell, for a step done.</summary>
    public AudioClip Ting { get; }

    /// <summary>A rising arpeggio ringing out, for a level won.</summary>
    public AudioClip Success { get; }

    /// <summary>A soft falling phrase, for a level lost.</summary>
    public AudioClip Fail { get; }

    /// <summary>A knife on the board.</summary>
    public AudioClip Chop { get; }

    /// <summary>Food in a hot pan.</summary>
    public AudioClip Sizzle { get; }

    /// <summary>A whisk in a bowl.</summary>
    public AudioClip Whisk { get; }

    /// <summary>Liquid poured into a bowl.</summary>
    public AudioClip Pour { get; }

    /// <summary>The effects a sound manager plays by index, in a fixed order: coin, ting, success, fail.</summary>
    public List<AudioClip> Effects() => [Coin, Ting, Success, Fail];

    /// <summary>The tool sounds a sound manager plays by index, in a fixed order: chop, sizzle, whisk, pour.</summary>
    public List<AudioClip> Tools() => [Chop, Sizzle, Whisk, Pour];
}
