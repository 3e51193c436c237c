/*
 * Builds the walk-in places where furniture gets a new cover. Build turns each entry of All into
 * an object through Make, which adds a trigger, a glow, a camera pose and a particle burst, then
 * hands them to a selection_penal with the matching house renderers and the cloth choices. The
 * house, camera and gameplay UI must exist first, because Make searches the house by part name and
 * keeps references to the other two. All spots share the same question panel and option buttons.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>
/// The customisation spots of the house: a violet glow beside the sofa and at the foot of the
/// bed. Walking in asks for a new look; the options give the cloth another colour while the
/// camera looks at it. The spots sit clear of every chore's checkpoint.
/// </summary>
internal static class CareerLookSpots
{
    /// <summary>
    /// Half the ring's 1.2 scale, which is a separate number in Make; change both to keep the glow
    /// in step with the trigger.
    /// </summary>
    public const float Radius = 0.6f;

    /// <summary>One spot: where it glows, what it dresses, where the camera looks from, and the three cloths.</summary>
    public sealed record Spot(string Name, string Question, string Furniture, string[] Parts, Vector3 At, Vector3 CameraAt, Vector3 LookAt, Color[] Cloths);

    /// <summary>
    /// Parts must equal the renderers' object names exactly, and Furniture must name one of their
    /// ancestors.
    /// </summary>
    public static readonly Spot[] All =
    [
        new("Sofa Spot", "Give the sofa a new cover?", "Sofa", ["Back", "Arm L", "Arm R", "Seat Cushion"],
            new Vector3(-7.6f, 0f, -6.5f), new Vector3(-6.4f, 2.4f, -3.7f), new Vector3(-6.4f, 0.45f, -7.35f),
            [Color.FromHex("#E8A0B4"), Color.FromHex("#A8C9A0"), Color.FromHex("#5B6A9E")]),
        new("Bed Spot", "Fancy a fresh duvet for the bed?", "Bedroom", ["Duvet"],
            new Vector3(1.5f, 0f, 4.7f), new Vector3(0.9f, 2.8f, 3.5f), new Vector3(0.9f, 0.5f, 6.6f),
            [Color.FromHex("#F6D67A"), Color.FromHex("#9ED9C3"), Color.FromHex("#E58F8F")]),
    ];

    public static List<selection_penal> Build(House house, CameraFollowCF2 view, GameplayUi ui)
    {
        var spots = new List<selection_penal>();
        for (var i = 0; i < All.Length; i++)
        {
            spots.Add(Make(All[i], house, view, ui));
        }

        return spots;
    }

    private static selection_penal Make(Spot spot, House house, CameraFollowCF2 view, GameplayUi ui)
    {
        var go = new GameObject(spot.Name);
        go.Transform.Position = spot.At;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = Radius;
        // Raised so that, with a radius of 0.6, the sphere spans heights 0.2 to 1.4 above the
        // spot.
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        trigger.IsTrigger = true;

        var glow = ArtKit.Group("Glow", go.Transform, Vector3.Zero);
        ArtKit.Part(glow, "Floor Glow", ArtShape.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(1.1f, 0.004f, 1.1f), ArtKit.Additive(new Color(0.12f, 0.07f, 0.2f)));
        var ring = ArtKit.Group("Ring", glow, new Vector3(0f, 0.02f, 0f));
        ArtKit.Part(ring, "Ring Light", ArtShape.Ring, Vector3.Zero, new Vector3(1.2f, 1f, 1.2f), ArtKit.Additive(new Color(0.42f, 0.26f, 0.62f)));
        glow.GameObject.AddComponent<MarkerGlow>().Ring = ring;

        var target = new GameObject(spot.Name + " Camera Target");
        target.Transform.Position = spot.CameraAt;
        // Aims from the camera point to the look point: for the sofa the direction is (0, -1.95,
        // -3.65), about 28 degrees downwards.
        target.Transform.Rotation = Rotations.LookRotation(spot.LookAt - spot.CameraAt);

        var sparkle = new GameObject(spot.Name + " Sparkle");
        sparkle.Transform.Position = spot.LookAt + new Vector3(0f, 0.4f, 0f);
        var particles = sparkle.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.StartLifetime = 0.8f;
        particles.StartSpeed = 1.6f;
        particles.StartSize = 0.12f;
        particles.EmissionRate = 40f;
        particles.StartColor = Theme.Butter;
        sparkle.SetActive(false);

        var penal = go.AddComponent<selection_penal>();
        penal.cam = GameObject.FindWithTag(Tags.MainCamera) ?? view.GameObject;
        penal.obj = view;
        penal.targetObject = target;
        penal.penal = ui.LookQuestion;
        penal.selectedPanel = ui.LookOptions;
        penal.triggerGlow = glow.GameObject;
        penal.particles = sparkle;
        penal.Text = spot.Question;
        penal.PenalButtons.AddRange(ui.LookOptionButtons);
        penal.wantToReplaceImage.AddRange(ui.LookOptionImages);
        // Material and swatch are added in the same pass, so index k means the same cloth in both
        // lists.
        for (var k = 0; k < spot.Cloths.Length; k++)
        {
            penal.selectedTextureArray.Add(ArtKit.Lit(spot.Cloths[k]));
            penal.replaceWith.Add(PrizeSwatchArt.For(spot.Cloths[k]));
        }

        foreach (var renderer in house.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // A name like "Back" could belong to other furniture too, so the renderer must also
            // sit below the named ancestor.
            if (Array.IndexOf(spot.Parts, renderer.GameObject.Name) >= 0 && Under(renderer.Transform, spot.Furniture))
            {
                penal.Objecttexture.Add(renderer);
            }
        }

        // Only a complete miss throws, which catches a renamed piece of furniture while the scene
        // is built; a partial match goes ahead with the parts found.
        if (penal.Objecttexture.Count == 0)
        {
            throw new InvalidOperationException($"'{spot.Furniture}' has none of the parts {string.Join(", ", spot.Parts)}.");
        }

        return penal;
    }

    private static bool Under(Transform t, string name)
    {
        // Starts at the parent, so an object's own name does not count, and climbs until the name
        // matches or the hierarchy ends.
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
