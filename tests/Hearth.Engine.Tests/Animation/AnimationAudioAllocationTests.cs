/*
 * Checks that a running scene of 50 animated characters and 20 looping audio sources puts nothing
 * on the managed heap once it has warmed up. The test builds the scene once, and the local Frame
 * then drives the animators, starts one-shots on some frames and steps the world. It runs 300
 * frames unmeasured, then hands Frame to SteadyStateAllocations with the frame number carrying on.
 * Counting clip events and checking the sources guards against a zero that comes from nothing
 * playing.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Animation;

public class AnimationAudioAllocationTests
{
    [Fact]
    public void Fifty_posed_animators_and_twenty_sources_allocate_nothing_per_frame()
    {
        using var t = new TestWorld();
        var events = 0;
        var bob = new AnimationClip("bob", loop: true)
            .PositionKey("Body/Head", 0f, Vector3.Zero)
            .PositionKey("Body/Head", 0.5f, Vector3.UnitY)
            .RotationKey("Prop", 0f, Vector3.Zero)
            .RotationKey("Prop", 1f, new Vector3(0f, 360f, 0f))
            .ActiveKey("Prop", 0f, true)
            .ActiveKey("Prop", 0.9f, false)
            .Event(0.5f, () => events++);
        var controller = new AnimatorController().AddFloat("Forward").AddBool("Carry").AddBool("walk").AddTrigger("Wave");
        controller.AddState("Idle", bob).AddState("Walk", bob, 1.5f);
        controller.AddTransition("Idle", "Walk").WhenTrue("walk");
        controller.AddTransition("Walk", "Idle").WhenFalse("walk");

        var animators = new Animator[50];
        var sources = new AudioSource[20];
        var ting = SoundSynth.ToClip("ting", SoundSynth.Chime(1200f, 0.2f, 0.4f, 8000), 8000);
        t.World.Build(() =>
        {
            for (var i = 0; i < animators.Length; i++)
            {
                var root = new GameObject($"Character{i}");
                var body = Child(root, "Body");
                Child(body, "Head");
                Child(body, "ArmL");
                Child(body, "ArmR");
                Child(root, "LegL");
                Child(root, "LegR");
                Child(root, "Prop");
                animators[i] = root.AddComponent<Animator>();
                animators[i].Controller = controller;
                root.AddComponent<PoseDriver>();
            }

            for (var i = 0; i < sources.Length; i++)
            {
                sources[i] = new GameObject($"Speaker{i}").AddComponent<AudioSource>();
                sources[i].Clip = SoundSynth.ToClip("loop", SoundSynth.Tone(220f + i, 0.5f, Waveform.Sine, Envelope.Soft, 0.3f, 8000), 8000);
                sources[i].Loop = true;
            }
        });

        // Inputs vary with the frame number so that both states and their transitions stay in use:
        // walk is true for frames 0 to 89, false for 90 to 179, and so on, while Forward climbs
        // from 0 to 59/60 and starts over.
        void Frame(int f)
        {
            for (var i = 0; i < animators.Length; i++)
            {
                animators[i].SetFloat("Forward", (f % 60) / 60f);
                animators[i].SetBool("walk", (f / 90) % 2 == 0);
                animators[i].SetBool("Carry", i % 3 == 0);
            }

            if (f % 20 == 0)
            {
                for (var i = 0; i < sources.Length; i++)
                {
                    sources[i].PlayOneShot(ting, 0.5f);
                }
            }

            t.Step();
        }

        // One-time work, such as growing buffers or first-time compilation, has to fall in these
        // frames; by frame 270 walk has switched both ways and ting has been played in 14 rounds.
        for (var f = 0; f < 300; f++)
        {
            Frame(f);
        }

        var next = 300;
        var allocated = SteadyStateAllocations.Measure(() => Frame(next++), 600);
        // With 50 animators sharing the clip, more than 500 events means over ten each on average.
        Assert.True(events > 500);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(0, allocated);
    }

    private static Transform Child(GameObject parent, string name) => Child(parent.Transform, name);

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
