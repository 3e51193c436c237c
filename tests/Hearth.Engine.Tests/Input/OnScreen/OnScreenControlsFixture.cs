using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tests.UI;

namespace Hearth.Engine.Tests.Input.OnScreen;

/// <summary>
/// A 1920×1080 screen (canvas scale 1) with a 300-unit joystick ring at canvas (-600, -200),
/// a look area over the right half, and a jump button at (700, -350). A probe behaviour records
/// what the game reads in each frame's fixed step, update and late update.
/// </summary>
internal sealed class OnScreenControlsFixture : IDisposable
{
    public OnScreenControlsFixture()
    {
        Ui = new UiFixture();
        var ring = UiFixture.Panel("Ring", Ui.Root, new Vector2(-600, -200), new Vector2(300, 300));
        var knob = UiFixture.Panel("Knob", ring.Transform, Vector2.Zero, new Vector2(120, 120));
        Joystick = ring.GameObject.AddComponent<OnScreenJoystick>();
        Joystick.Knob = knob.RectTransform;
        Joystick.Radius = 100f;

        var look = UiFixture.Panel("Look", Ui.Root, new Vector2(480, 0), new Vector2(960, 1080));
        look.Color = Color.Clear;
        Look = look.GameObject.AddComponent<TouchLookArea>();

        Button = UiFixture.Panel("Jump", Ui.Root, new Vector2(700, -350), new Vector2(160, 160)).GameObject.AddComponent<OnScreenButton>();
        Probe = new GameObject("Probe").AddComponent<ReadProbe>();
        Ui.World.Step();
    }

    public UiFixture Ui { get; }

    public TestWorld World => Ui.World;

    public InputState Input => Ui.World.World.Input;

    public OnScreenJoystick Joystick { get; }

    public TouchLookArea Look { get; }

    public OnScreenButton Button { get; }

    public ReadProbe Probe { get; }

    public static Vector2 RingCentre => UiFixture.At(-600, -200);

    public void Dispose() => Ui.Dispose();

    /// <summary>What game code reads, at the points of the frame that read input.</summary>
    internal sealed class ReadProbe : Behaviour
    {
        public Vector2 MoveInFixedStep { get; private set; }

        public Vector2 LookInLateUpdate { get; private set; }

        public int JumpDowns { get; private set; }

        protected internal override void FixedUpdate()
        {
            var input = World.Input;
            MoveInFixedStep = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        }

        protected internal override void Update()
        {
            if (World.Input.GetButtonDown("Jump"))
            {
                JumpDowns++;
            }
        }

        protected internal override void LateUpdate()
        {
            var input = World.Input;
            LookInLateUpdate = new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"));
        }
    }
}
