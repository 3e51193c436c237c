/*
 * Builds the figures from CharacterFactory in a TestWorld, steps it, and then reads their
 * components, transforms and renderer bounds. Make turns a name from the test data into a figure,
 * and Proportions measures a figure with the help of Extent, which merges renderer bounds into one
 * box. Each test creates its own world first, makes its figures in it and steps it before the
 * first measurement, and the world is disposed when the test ends.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.art;

public class CharacterTests
{
    /// <summary>
    /// Each entry is passed to Make, so a new name must be one that Make handles or the name of an
    /// entry in MotherLooks.All.
    /// </summary>
    public static TheoryData<string> Characters => ["Rosa", "Mei", "Amara", "Lena", "Child", "Dog"];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_has_the_limbs_the_pose_driver_turns_and_every_parameter_the_motor_and_chores_set(string who)
    {
        using var world = new TestWorld();
        var character = Make(who);
        world.Step();

        var driver = character.GetComponent<PoseDriver>()!;
        // The limb names come from the driver itself, so a limb added there is looked for in all
        // six figures without a change here.
        foreach (var limb in driver.LimbNames)
        {
            Assert.NotNull(character.Transform.FindDescendant(limb));
        }

        var animator = character.GetComponent<Animator>()!;
        // Pick and pick are two entries that differ only in case, and each is looked up by its own
        // spelling; merging them would leave one unchecked.
        foreach (var name in (string[])["Forward", "Turn", "Crouch", "OnGround", "Jump", "JumpLeg", "Carry", "Pick", "pick"])
        {
            Assert.True(animator.HasParameter(name), $"{who} lacks '{name}'");
        }

        // Carrying turns the arms forward: the driver really reads the parameter.
        var arm = character.Transform.FindDescendant("ArmL")!;
        // Quaternion is a value type, so this keeps the starting pose while the arm moves on.
        var rest = arm.LocalRotation;
        animator.SetBool("Carry", true);
        world.RunSeconds(0.5f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9 corresponds to a turn of about 52 degrees.
        Assert.True(Quaternion.Dot(rest, arm.LocalRotation) < 0.9f, $"{who}'s arm did not move");
        Assert.Empty(world.Warnings);
    }

    [Fact]
    public void A_mother_is_the_player_with_a_capsule_from_her_feet_and_a_hand_in_front_of_her()
    {
        using var world = new TestWorld();
        var mother = CharacterFactory.Mother(MotherLooks.All[2]);
        world.Step();
        Assert.Equal("Player", mother.Tag);
        var capsule = mother.GetComponent<CapsuleCollider>()!;
        // The centre minus half the height is the capsule's lowest point; a height of 1.7 with a
        // centre at 0.85 gives 0, level with her feet.
        Assert.Equal(0f, capsule.Center.Y - (capsule.Height / 2f), 3);
        Assert.NotNull(mother.GetComponent<Rigidbody>());
        Assert.NotNull(mother.GetComponent<ThirdPersonCharacter>());
        var hand = CharacterFactory.HandOf(mother)!;
        Assert.InRange(hand.Position.Y, 1.0f, 1.4f);
        Assert.InRange(hand.Position.Z, 0.3f, 0.6f);
        // A figure without a hand yields null from HandOf rather than an exception.
        Assert.Null(CharacterFactory.HandOf(CharacterFactory.Dog()));
    }

    [Theory]
    [InlineData("Rosa", 6.5f, 0.48f)]
    [InlineData("Mei", 6.5f, 0.48f)]
    [InlineData("Amara", 6.5f, 0.48f)]
    [InlineData("Lena", 6.5f, 0.48f)]
    public void A_mother_stands_with_grown_up_proportions_and_the_child_stays_a_child(string who, float headsTall, float legShare)
    {
        using var world = new TestWorld();
        var mother = Make(who);
        var child = Make("Child");
        world.Step();

        var (motherHeads, motherLegs) = Proportions(mother);
        Assert.True(motherHeads >= headsTall, $"{who} is {motherHeads:0.0} heads tall");
        Assert.True(motherLegs >= legShare, $"{who}'s hips are at {motherLegs:0.00} of her height");

        var (childHeads, _) = Proportions(child);
        Assert.True(childHeads < 5f, $"the child is {childHeads:0.0} heads tall");
    }

    // Heads tall (figure height over chin to crown) and hip height over figure height.
    private static (float Heads, float Legs) Proportions(GameObject figure)
    {
        var all = Extent(figure.Transform);
        var chin = Extent(figure.Transform.FindDescendant("Face")!).Min.Y;
        var crown = Extent(figure.Transform.FindDescendant("Hair Cap")!).Max.Y;
        var hip = figure.Transform.FindDescendant("Body")!.Position.Y;
        var height = all.Max.Y - all.Min.Y;
        // A figure reaching from 0 to 1.70 with its chin at 1.45, its crown at 1.70 and its hip at
        // 0.85 gives 6.8 heads and a leg share of 0.5. Both are ratios, so mothers and child
        // compare whatever their size.
        return (height / (crown - chin), (hip - all.Min.Y) / height);
    }

    private static Hearth.Engine.Mathematics.Bounds Extent(Transform root)
    {
        var renderers = root.GameObject.GetComponentsInChildren<Hearth.Engine.Rendering.Renderer>();
        // Growth starts from a real renderer's box, because an empty box at the origin would
        // stretch the result to include that point. The figure must therefore have at least one
        // renderer, or the index throws.
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers)
        {
            bounds = bounds.Encapsulate(renderer.Bounds.Min).Encapsulate(renderer.Bounds.Max);
        }

        return bounds;
    }

    [Fact]
    public void A_checkpoint_marker_glows_on_its_checkpoint_and_keeps_moving_while_shown()
    {
        using var world = new TestWorld();
        var checkpoint = new GameObject("Checkpoint");
        checkpoint.Transform.Position = new Vector3(3f, 0f, 2f);
        var marker = CharacterFactory.CheckpointMarker(checkpoint.Transform);
        var arrow = marker.Transform.Find("Arrow")!;
        world.Step();
        var first = arrow.Position;
        world.RunSeconds(0.4f);
        Assert.Same(checkpoint.Transform, marker.Transform.Parent);
        Assert.NotEqual(first, arrow.Position);
        Assert.InRange(arrow.Position.Y, 2f, 2.6f);
        // The arrow has moved, yet its X still equals the checkpoint's 3, so the motion does not
        // carry it sideways along that axis.
        Assert.Equal(3f, arrow.Position.X, 3);
    }

    /// <summary>
    /// Names other than Child and Dog are searched for in MotherLooks.All; Array.Find returns the
    /// type's default value when nothing matches.
    /// </summary>
    private static GameObject Make(string who) => who switch
    {
        "Child" => CharacterFactory.Child(),
        "Dog" => CharacterFactory.Dog(),
        _ => CharacterFactory.Mother(Array.Find(MotherLooks.All, l => l.Name == who)),
    };
}
