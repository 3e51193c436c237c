using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The dog and the child of a house scene, walking after the mother on the navigation mesh with
/// agents, and the heart that pops over the dog each time it reaches her (with its bark).
/// </summary>
public static class HouseCompanions
{
    public const float DogSpeed = 3.4f;
    public const float DogStop = 0.7f;
    public const float ChildSpeed = 3.1f;
    public const float ChildStop = 0.9f;

    /// <summary>Whether the player switched the sound effects off in the settings.</summary>
    public static bool EffectsMuted => Hearth.Engine.Storage.KeyValueStore.GetInt(Keys.Sound, 0) == Keys.Muted;

    /// <summary>The dog, with its agent, gait, bark and arrival heart; the controller places it at the level's dog spawn.</summary>
    public static GameObject Dog()
    {
        var dog = CharacterFactory.Dog();
        dog.GetComponent<Animator>()!.Controller = DogController();
        Agent(dog, DogSpeed, DogStop, 0.25f);
        var voice = dog.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Clip = Bark();
        voice.Volume = 0.7f;
        voice.Mute = EffectsMuted;
        dog.AddComponent<FollowerGait>();

        var heart = new GameObject("Dog Heart");
        heart.Transform.SetParent(dog.Transform, worldPositionStays: false);
        heart.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        ArtKit.Part(heart.Transform, "Heart L", ArtShape.Sphere, new Vector3(-0.07f, 0f, 0f), new Vector3(0.16f), ArtKit.Glowing(Theme.Pink, new Color(0.35f, 0.12f, 0.18f)));
        ArtKit.Part(heart.Transform, "Heart R", ArtShape.Sphere, new Vector3(0.07f, 0f, 0f), new Vector3(0.16f), ArtKit.Glowing(Theme.Pink, new Color(0.35f, 0.12f, 0.18f)));
        ArtKit.Part(heart.Transform, "Heart Point", ArtShape.Cone, new Vector3(0f, -0.09f, 0f), new Vector3(0.26f, 0.16f, 0.12f), ArtKit.Glowing(Theme.Pink, new Color(0.35f, 0.12f, 0.18f)), new Vector3(180f, 0f, 0f));
        heart.AddComponent<Rotate>();
        heart.AddComponent<autoOff>();
        heart.SetActive(false);

        dog.AddComponent<Dog_followPlayer>().btn = heart;
        return dog;
    }

    /// <summary>The son following her at <paramref name="at"/>; hidden until a level (or the scene) shows him.</summary>
    public static GameObject Child(Transform at)
    {
        var child = CharacterFactory.Child();
        child.Name = "Child Following";
        child.Transform.Position = at.Position;
        child.Transform.Rotation = at.Rotation;
        Agent(child, ChildSpeed, ChildStop, 0.22f);
        child.AddComponent<FollowerGait>();
        child.AddComponent<follow_Player>();
        return child;
    }

    // The factory's parameters and the dog's own "idle".
    private static AnimatorController DogController()
    {
        var controller = new AnimatorController("Dog Follower");
        foreach (var name in CharacterFactory.FloatParameters)
        {
            controller.AddFloat(name);
        }

        foreach (var name in CharacterFactory.BoolParameters)
        {
            controller.AddBool(name, defaultValue: name == "OnGround");
        }

        controller.AddBool("idle");
        controller.AddState("Locomotion");
        return controller;
    }

    private static void Agent(GameObject follower, float speed, float stop, float radius)
    {
        var agent = follower.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = stop;
        agent.Radius = radius;
    }

    // Two short rough yaps, falling in pitch; made once per world.
    private static AudioClip Bark() => World.Current.Service(static _ => new BarkClip()).Clip;

    private sealed class BarkClip
    {
        public AudioClip Clip { get; } = Make();

        private static AudioClip Make()
        {
            var rate = SoundSynth.DefaultSampleRate;
            var mix = new float[(int)(0.42f * rate)];
            var yap = new Envelope(0.004f, 0.05f, 0.35f, 0.05f);
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(-14), 0.12f, Waveform.Sawtooth, yap, 0.28f), 0);
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(-7), 0.06f, Waveform.Square, yap, 0.12f), 0);
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(-17), 0.14f, Waveform.Sawtooth, yap, 0.26f), (int)(0.2f * rate));
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(-10), 0.07f, Waveform.Square, yap, 0.1f), (int)(0.2f * rate));
            return SoundSynth.ToClip("Bark", mix);
        }
    }
}
