/*
 * Walks the openings of the house shell and, for each one that names a door, builds a root with a
 * frame, a closed pair of leaves, a hidden animated pair and a trigger box, then adds the
 * resulting HouseDoor to the site's list. Both pairs come from the same leaf builder and are
 * placed to coincide, so showing one in place of the other does not make the door jump. The swing
 * clip finds its hinges by name, so the names must match in the clip and in the built groups.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// The swinging doors: a pair of leaves in each opening that has a door, built three times over
/// as a door chore wants them (closed, opening, trigger). Doors from the hallway swing into the
/// rooms; the front door swings into the hallway.
/// </summary>
internal static class HouseDoors
{
    /// <summary>Seconds the leaves take to swing open.</summary>
    public const float SwingSeconds = 0.7f;

    /// <summary>How far each leaf opens, in degrees.</summary>
    public const float OpenDegrees = 90f;

    /// <summary>
    /// Leaf is the width of a panel and Hinge the distance of each pivot from the middle of the
    /// opening; 0.86 - 0.85 leaves 1 cm between a leaf and the centre line. The closed pair repeats
    /// that 1 cm in its own offsets, so change them together.
    /// </summary>
    private const float Leaf = 0.85f;
    private const float Hinge = 0.86f;

    public static void Build(HouseSite site)
    {
        foreach (var o in HouseShell.Openings)
        {
            if (o.Door is null)
            {
                continue;
            }

            // Local +Z points into the room the door opens into.
            var yaw = o.AlongX ? (o.Line > 0f ? 0f : 180f) : 90f;
            // Line is the wall's fixed coordinate and Centre the place along it, so the two trade
            // axes with AlongX. An opening along X with Line at or below zero gets yaw 180, which
            // turns local +Z toward world -Z.
            var at = o.AlongX ? new Vector3(o.Centre, 0f, o.Line) : new Vector3(o.Line, 0f, o.Centre);
            site.DoorList.Add(Door(site.Doors, o.Door, at, yaw, o.Door == RoomNames.FrontDoor ? HousePalette.FrontDoor : HousePalette.Door));
        }
    }

    private static HouseDoor Door(Transform parent, string name, Vector3 at, float yaw, Color color)
    {
        var root = ArtKit.Group("Door " + name, parent, at, yaw);
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Frame(root);

        var closed = ArtKit.Group("Closed", root, Vector3.Zero);
        // The centre falls at -0.435, so the leaf runs from -0.86 to -0.01, exactly where the
        // hinged left leaf stands at the start of its swing.
        LeafAt(closed, "Leaf L", new Vector3(-Leaf / 2f - 0.01f, 0f, 0f), color, knobSide: 1f);
        LeafAt(closed, "Leaf R", new Vector3(Leaf / 2f + 0.01f, 0f, 0f), color, knobSide: -1f);

        var opening = ArtKit.Group("Opening", root, Vector3.Zero);
        var hingeL = ArtKit.Group("HingeL", opening, new Vector3(-Hinge, 0f, 0f));
        LeafAt(hingeL, "Leaf L", new Vector3(Leaf / 2f, 0f, 0f), color, knobSide: 1f);
        var hingeR = ArtKit.Group("HingeR", opening, new Vector3(Hinge, 0f, 0f));
        LeafAt(hingeR, "Leaf R", new Vector3(-Leaf / 2f, 0f, 0f), color, knobSide: -1f);
        var animator = opening.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Door").AddState(DoorSwing.OpenState, SwingClip());
        opening.GameObject.AddComponent<DoorSwing>();
        opening.GameObject.SetActive(false);

        var trigger = ArtKit.Group("Trigger", root, new Vector3(0f, 1.1f, 0f));
        var box = trigger.GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The box is 1.8 m deep and centred on the wall line, so it reaches 0.9 m to each side;
        // HouseLiving places its mother spawn by that reach.
        box.Size = new Vector3(HouseShell.DoorWidth, 2.2f, 1.8f);
        return new HouseDoor(name, root.GameObject, closed.GameObject, opening.GameObject, trigger.GameObject);
    }

    private static AnimationClip SwingClip()
    {
        // Quick at first, then settling: an ease-out in three keys.
        var clip = new AnimationClip("Door Swing");
        // Times and shares pair up by index, so both arrays need the same length.
        float[] times = [0f, SwingSeconds * 0.35f, SwingSeconds * 0.7f, SwingSeconds];
        float[] share = [0f, 0.62f, 0.93f, 1f];
        for (var i = 0; i < times.Length; i++)
        {
            // The left leaf extends toward +X from its hinge and the right one toward -X, so
            // opposite turns bring both to local +Z. The left hinge passes 0, -55.8, -83.7 and -90
            // degrees at 0, 0.245, 0.49 and 0.7 s.
            clip.RotationKey("HingeL", times[i], new Vector3(0f, -OpenDegrees * share[i], 0f));
            clip.RotationKey("HingeR", times[i], new Vector3(0f, OpenDegrees * share[i], 0f));
        }

        return clip;
    }

    private static void LeafAt(Transform parent, string name, Vector3 center, Color color, float knobSide)
    {
        var leaf = ArtKit.Group(name, parent, center);
        ArtKit.Part(leaf, "Panel", ArtShape.Box, new Vector3(0f, 1.08f, 0f), new Vector3(Leaf, 2.14f, 0.05f), color);
        var inset = Color.Lerp(color, HousePalette.Trim, 0.45f);
        // The insets are 0.06 deep against the panel's 0.05, so they stand 5 mm proud and show on
        // both faces.
        ArtKit.Part(leaf, "Inset High", ArtShape.Box, new Vector3(0f, 1.55f, 0f), new Vector3(Leaf * 0.62f, 0.7f, 0.06f), inset);
        ArtKit.Part(leaf, "Inset Low", ArtShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(Leaf * 0.62f, 0.55f, 0.06f), inset);
        // With knobSide 1 the knob sits 0.325 toward +X from the leaf's centre; the left leaf
        // passes 1 and the right -1, so the knobs meet in the middle.
        ArtKit.Part(leaf, "Knob", ArtShape.Sphere, new Vector3(knobSide * (Leaf / 2f - 0.1f), 1.0f, 0f), new Vector3(0.07f, 0.07f, 0.11f), HousePalette.Knob);
    }

    private static void Frame(Transform root)
    {
        var half = HouseShell.DoorWidth / 2f;
        var frame = ArtKit.Group("Frame", root, Vector3.Zero);
        ArtKit.Part(frame, "Jamb L", ArtShape.Box, new Vector3(-half - 0.04f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.26f), HousePalette.Trim);
        ArtKit.Part(frame, "Jamb R", ArtShape.Box, new Vector3(half + 0.04f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.26f), HousePalette.Trim);
        ArtKit.Part(frame, "Head", ArtShape.Box, new Vector3(0f, 2.235f, 0f), new Vector3(HouseShell.DoorWidth + 0.16f, 0.09f, 0.26f), HousePalette.Trim);
        ArtKit.MarkStatic(frame);
    }
}
