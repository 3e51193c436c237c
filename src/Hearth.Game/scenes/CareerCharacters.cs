using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>The people of the career house: the four mothers, the stand-in that leans over the cot, and the child.</summary>
internal static class CareerCharacters
{
    // Her pace at a Speed stat of 80, in multiples of her body's 2.8 m/s: the stats (60 to 85)
    // span 1.9 to 2.7 m/s, a difference seen on every walk across the house.
    private const float PaceAt80 = 0.9f;

    // Metres per second per second that each point of the Acceleration stat gives her: 50 picks
    // up to full pace in about half a second and comes to a stop in under a metre; 80 is brisk.
    private const float AccelerationPerPoint = 0.12f;

    /// <summary>Sets the walk of the mother at <paramref name="index"/> from her selection stats.</summary>
    public static void TuneWalk(ThirdPersonCharacter motor, int index)
    {
        var (speed, acceleration) = PlayerSelectionBuilder.WalkStats(index);
        motor.MoveSpeedMultiplier = PaceAt80 * speed / 80f;
        motor.Acceleration = acceleration * AccelerationPerPoint;
    }

    /// <summary>Every mother, in selection order, at the spawn; all but <paramref name="selected"/> hidden.</summary>
    public static List<GameObject> Mothers(House house, int selected)
    {
        var mothers = new List<GameObject>(MotherLooks.All.Length);
        for (var i = 0; i < MotherLooks.All.Length; i++)
        {
            var mother = CharacterFactory.Mother(MotherLooks.All[i]);
            mother.Transform.Position = house.Anchors.MotherSpawn.Position;
            mother.Transform.Rotation = house.Anchors.MotherSpawn.Rotation;
            TuneWalk(mother.GetComponent<ThirdPersonCharacter>()!, i);
            mother.AddComponent<ThirdPersonUserControl>();
            mother.SetActive(i == selected);
            mothers.Add(mother);
        }

        return mothers;
    }

    public static Animator? AnimatorOf(GameObject character) => character.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// The chores pose the first mother of the list; when another one is playing, her own poses
    /// follow the first one's, or she would carry the baby with empty arms.
    /// </summary>
    public static void MirrorCarryPose(List<GameObject> mothers, int selected)
    {
        if (selected == 0 || AnimatorOf(mothers[0]) is not { } source || AnimatorOf(mothers[selected]) is not { } target)
        {
            return;
        }

        var relay = mothers[selected].AddComponent<CarryPoseRelay>();
        relay.source = source;
        relay.target = target;
    }

    /// <summary>A still copy of <paramref name="mother"/> bending over the cot, shown while she checks on the baby.</summary>
    public static GameObject LeaningStandIn(Transform checkpoint, GameObject mother)
    {
        var look = MotherLooks.All[0];
        for (var i = 0; i < MotherLooks.All.Length; i++)
        {
            if (mother.Name == "Mother " + MotherLooks.All[i].Name)
            {
                look = MotherLooks.All[i];
            }
        }

        var standIn = CharacterFactory.Mother(look);
        standIn.Name = "Checking " + look.Name;
        standIn.Tag = Tags.Untagged;
        standIn.Transform.SetParent(checkpoint, worldPositionStays: false);
        standIn.GetComponent<Rigidbody>()!.IsKinematic = true;
        standIn.GetComponent<CapsuleCollider>()!.Enabled = false;
        standIn.GetComponent<ThirdPersonCharacter>()!.Enabled = false;
        AnimatorOf(standIn)?.SetBool("Pick", true);
        standIn.SetActive(false);
        return standIn;
    }

    /// <summary>The child waiting a step in front of <paramref name="anchor"/>, and the same child holding the lunch box (hidden).</summary>
    public static (GameObject Standing, GameObject Holding) ChildPair(Transform level, Transform anchor)
    {
        var at = anchor.Position + (anchor.Forward * 0.9f);
        var facing = Hearth.Engine.Mathematics.Rotations.LookRotation(-anchor.Forward, Vector3.UnitY);
        var standing = CharacterFactory.Child();
        standing.Name = "Child Waiting";
        var holding = CharacterFactory.Child();
        holding.Name = "Child With Lunch Box";
        foreach (var child in (GameObject[])[standing, holding])
        {
            child.Transform.SetParent(level, worldPositionStays: false);
            child.Transform.Position = at;
            child.Transform.Rotation = facing;
        }

        if (CharacterFactory.HandOf(holding) is { } hand)
        {
            HouseArt.LunchBox(hand, "Lunch Box");
        }

        AnimatorOf(holding)?.SetBool("Carry", true);
        holding.SetActive(false);
        return (standing, holding);
    }
}
