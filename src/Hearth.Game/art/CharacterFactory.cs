using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// The characters of the house, built from primitives with the limbs the pose driver turns
/// ("Body", "Head", "ArmL", "ArmR", "LegL", "LegR"), each with an animator and a pose driver.
/// Objects are created at the world origin, feet at y = 0, facing +z; place them afterwards.
/// </summary>
public static class CharacterFactory
{
    /// <summary>Radius of a character's body capsule in metres.</summary>
    public const float BodyRadius = 0.28f;

    /// <summary>Float parameters of a character's animator.</summary>
    public static readonly string[] FloatParameters = ["Forward", "Turn", "Jump", "JumpLeg"];

    /// <summary>Bool parameters of a character's animator ("Pick" and "pick" are different parameters).</summary>
    public static readonly string[] BoolParameters = ["Crouch", "OnGround", "Carry", "Pick", "pick", "walk", "Dance"];

    public static readonly Color DogFur = Color.FromHex("#E9C39B");
    public static readonly Color DogPatch = Color.FromHex("#B9865E");

    /// <summary>
    /// A mother in <paramref name="look"/>'s colours and hairdo, tagged "Player", with a rigid
    /// body, an upright capsule (0.28 m radius, 1.7 m tall, bottom at the feet) and the
    /// character motor tuned for walking indoors (2.8 m/s, quick turns, a small hop). Nothing
    /// drives the motor yet: add the movement control that fits the scene.
    /// </summary>
    public static GameObject Mother(MotherLook look)
    {
        var root = new GameObject("Mother " + look.Name) { Tag = Tags.Player };
        FigureBuilder.Build(root.Transform, new FigureLook(look.Skin, look.Hair, look.Dress, look.Dress, look.Accent, Color.Lerp(look.Dress, Color.FromHex("#4B3F57"), 0.45f), look.Style, 1f, Skirt: true, Adult: true));
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 60f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        var motor = root.AddComponent<ThirdPersonCharacter>();
        motor.MoveSpeed = 2.8f;
        motor.MovingTurnSpeed = 420f;
        motor.StationaryTurnSpeed = 600f;
        motor.JumpPower = 4.5f;
        motor.GroundCheckDistance = 0.15f;
        motor.RunCycleDuration = 0.66f;
        Animate(root);
        return root;
    }

    /// <summary>The child: a smaller figure in a sunny top and shorts, with a hand point (for the lunch box).</summary>
    public static GameObject Child()
    {
        var root = new GameObject("Child");
        FigureBuilder.Build(root.Transform, new FigureLook(Color.FromHex("#F3CFB3"), Color.FromHex("#8A5A3C"), Color.FromHex("#FCD77A"), Color.FromHex("#8FB8E8"), Color.FromHex("#FFF6EC"), Color.FromHex("#E2798F"), HairStyle.Bob, 0.66f, Skirt: false));
        Animate(root);
        return root;
    }

    /// <summary>The family dog: a round pup on four legs ("ArmL"/"ArmR" are the front legs), about 0.6 m tall, ready for a navigation agent.</summary>
    public static GameObject Dog()
    {
        var root = new GameObject("Dog");
        var t = root.Transform;
        var body = ArtKit.Group("Body", t, new Vector3(0f, 0.36f, 0f));
        ArtKit.Part(body, "Torso", ArtShape.Capsule, new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.62f, 0.3f), DogFur, new Vector3(90f, 0f, 0f));
        ArtKit.Part(body, "Patch", ArtShape.Sphere, new Vector3(0.06f, 0.14f, -0.08f), new Vector3(0.2f, 0.1f, 0.24f), DogPatch);
        ArtKit.Part(body, "Collar", ArtShape.Cylinder, new Vector3(0f, 0.1f, 0.24f), new Vector3(0.24f, 0.05f, 0.22f), Color.FromHex("#F29BB5"), new Vector3(70f, 0f, 0f));
        ArtKit.Part(body, "Tag", ArtShape.Sphere, new Vector3(0f, 0.01f, 0.31f), new Vector3(0.05f), HousePalette.Knob);
        var tail = ArtKit.Group("Tail", body, new Vector3(0f, 0.1f, -0.3f));
        ArtKit.Part(tail, "Tail Tip", ArtShape.Capsule, new Vector3(0f, 0.05f, -0.08f), new Vector3(0.07f, 0.22f, 0.07f), DogFur, new Vector3(-60f, 0f, 0f));

        var head = ArtKit.Group("Head", body, new Vector3(0f, 0.18f, 0.3f));
        ArtKit.Part(head, "Skull", ArtShape.Sphere, new Vector3(0f, 0.08f, 0.04f), new Vector3(0.26f, 0.24f, 0.24f), DogFur);
        ArtKit.Part(head, "Snout", ArtShape.Sphere, new Vector3(0f, 0.03f, 0.15f), new Vector3(0.14f, 0.11f, 0.14f), HousePalette.Linen);
        ArtKit.Part(head, "Nose", ArtShape.Sphere, new Vector3(0f, 0.06f, 0.22f), new Vector3(0.05f, 0.04f, 0.04f), Color.FromHex("#4B3F57"));
        ArtKit.Part(head, "Eye L", ArtShape.Sphere, new Vector3(-0.06f, 0.12f, 0.14f), new Vector3(0.035f), Color.FromHex("#4B3F57"));
        ArtKit.Part(head, "Eye R", ArtShape.Sphere, new Vector3(0.06f, 0.12f, 0.14f), new Vector3(0.035f), Color.FromHex("#4B3F57"));
        ArtKit.Part(head, "Ear L", ArtShape.Sphere, new Vector3(-0.13f, 0.08f, 0.0f), new Vector3(0.07f, 0.18f, 0.12f), DogPatch, new Vector3(0f, 0f, -18f));
        ArtKit.Part(head, "Ear R", ArtShape.Sphere, new Vector3(0.13f, 0.08f, 0.0f), new Vector3(0.07f, 0.18f, 0.12f), DogPatch, new Vector3(0f, 0f, 18f));
        ArtKit.Part(head, "Tongue", ArtShape.Box, new Vector3(0f, -0.03f, 0.18f), new Vector3(0.05f, 0.01f, 0.06f), Color.FromHex("#F28C9E"), new Vector3(20f, 0f, 0f));

        DogLeg(t, "ArmL", new Vector3(-0.09f, 0.3f, 0.2f));
        DogLeg(t, "ArmR", new Vector3(0.09f, 0.3f, 0.2f));
        DogLeg(t, "LegL", new Vector3(-0.09f, 0.3f, -0.2f));
        DogLeg(t, "LegR", new Vector3(0.09f, 0.3f, -0.2f));
        Animate(root);
        return root;
    }

    /// <summary>
    /// A soft glowing marker for an active checkpoint under <paramref name="parent"/> (at its
    /// origin): a breathing ring of light on the floor and a bobbing arrow above it. It moves
    /// only while shown, so it costs nothing on hidden checkpoints.
    /// </summary>
    public static GameObject CheckpointMarker(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var marker = ArtKit.Group("Checkpoint Marker", parent, Vector3.Zero);
        var glow = new Color(0.62f, 0.36f, 0.16f);
        ArtKit.Part(marker, "Floor Glow", ArtShape.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(1.3f, 0.004f, 1.3f), ArtKit.Additive(new Color(0.14f, 0.08f, 0.035f)));
        var ring = ArtKit.Group("Ring", marker, new Vector3(0f, 0.02f, 0f));
        ArtKit.Part(ring, "Ring Light", ArtShape.Ring, Vector3.Zero, new Vector3(1.5f, 1f, 1.5f), ArtKit.Additive(glow));
        ArtKit.Part(ring, "Ring Inner", ArtShape.Ring, new Vector3(0f, 0.002f, 0f), new Vector3(1.05f, 1f, 1.05f), ArtKit.Additive(new Color(0.34f, 0.2f, 0.09f)));

        var arrow = ArtKit.Group("Arrow", marker, new Vector3(0f, 2.3f, 0f));
        var paint = ArtKit.Glowing(Color.FromHex("#FFC27A"), new Color(0.42f, 0.24f, 0.08f));
        ArtKit.Part(arrow, "Shaft", ArtShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.16f, 0.34f, 0.16f), paint);
        ArtKit.Part(arrow, "Point", ArtShape.Cone, new Vector3(0f, -0.12f, 0f), new Vector3(0.42f, 0.34f, 0.42f), paint, new Vector3(180f, 0f, 0f));
        var motion = marker.GameObject.AddComponent<MarkerGlow>();
        motion.Ring = ring;
        motion.Arrow = arrow;
        return marker.GameObject;
    }

    /// <summary>The point carried items hang from on a character built here ("Hand"), or null.</summary>
    public static Transform? HandOf(GameObject character)
    {
        ArgumentNullException.ThrowIfNull(character);
        return character.Transform.FindDescendant(FigureBuilder.HandName);
    }

    private static void DogLeg(Transform root, string name, Vector3 hip)
    {
        var leg = ArtKit.Group(name, root, hip);
        ArtKit.Part(leg, "Leg", ArtShape.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.3f, 0.09f), DogFur);
        ArtKit.Part(leg, "Paw", ArtShape.Sphere, new Vector3(0f, -0.27f, 0.02f), new Vector3(0.1f, 0.07f, 0.12f), HousePalette.Linen);
    }

    private static void Animate(GameObject root)
    {
        var controller = new AnimatorController(root.Name);
        foreach (var name in FloatParameters)
        {
            controller.AddFloat(name);
        }

        foreach (var name in BoolParameters)
        {
            controller.AddBool(name, defaultValue: name == "OnGround");
        }

        controller.AddState("Locomotion");
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<PoseDriver>();
    }
}
