using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// "GR_Gameplay_Career": the house with its ten chore levels. The controller places the selected
/// mother and the dog and keeps the chosen level; the other three mothers wait hidden, so only
/// one body in the house wears the "Player" tag and sets off triggers.
/// </summary>
public static class CareerSceneBuilder
{
    public const string Name = "GR_Gameplay_Career";

    /// <summary>What the latest build in the current world made, for tests and previews that reach into the scene.</summary>
    public static CareerScene? Last
    {
        get => World.Current.Service(static _ => new Slot()).Scene;
        private set => World.Current.Service(static _ => new Slot()).Scene = value;
    }

    public static void Build()
    {
        var house = HouseBuilder.Build();

        var controller = new GameObject("GR_GameController").AddComponent<GR_GameController>();
        controller.modeName = GameModes.CareerMode;
        controller.Mode_1 = true;
        controller.playableLevels = CareerLevels.All.Length;
        controller.MainMenu = Scenes.GR_MainMenu;
        controller.env = house.Root;

        var selected = Math.Clamp(GR_SaveData.instance.finalPlayer, 0, MotherLooks.All.Length - 1);
        var mothers = CareerCharacters.Mothers(house, selected);
        controller.players.AddRange(mothers);
        var mother = mothers[selected];

        var hand = CharacterFactory.HandOf(mother) ?? mother.Transform;
        house.Items.AttachCarriedTo(hand);
        CareerCharacters.MirrorCarryPose(mothers, selected);

        var view = FollowCamera(mother, house);
        var guide = GuideLine.Build(mother.Transform);

        var ui = GameplayUiBuilder.Build(controller);
        var controls = CareerControls.Build();
        var choreCanvas = Theme.Canvas("Chore Buttons", sortOrder: 8);
        ui.Cover.Cover(controls.Stick.Transform.Parent!.GameObject);
        ui.Cover.Cover(choreCanvas.GameObject);
        var guidePulse = guide.GameObject.AddComponent<HintPulse>();
        guidePulse.Line = guide.GetComponent<LineRenderer>();
        ui.Hint.Pulses.Add(guidePulse);
        var life = HouseLife.Build(controller, house, mother, MotherLooks.All[selected], view, new HouseControls(choreCanvas.GameObject, controls.Stick.Transform.Parent!.GameObject, mother, ui.Hud.GameObject), ui);
        var levels = new CareerLevelBuilder(house, mother, hand, choreCanvas.Transform, ui, life.Stories, life.Child);
        for (var i = 0; i < CareerLevels.All.Length; i++)
        {
            controller.levels.Add(levels.Build(i, CareerLevels.All[i]));
        }

        // The first day's opening plays once the objective has been read.
        ui.ObjectiveOkButton.OnClick.AddAuthored(controller.start_cutscene);
        WireDoors(house);

        CareerLookSpots.Build(house, view.Follow, ui);

        // The complete panel's own show_ad opens this prompt over it, after its interstitial.
        var prompt = RateUsPrompt.Build();

        Last = new CareerScene(controller, house, mothers, mother, view.Follow, guide, ui, controls.Stick, levels.ChoreButtons, prompt) { Life = life };
    }

    private sealed class Slot
    {
        public CareerScene? Scene;
    }

    /// <summary>The layer of the walls that fade out of the camera's way; doors, furniture and the floor stay off it.</summary>
    public const int WallLayer = 9;

    /// <summary>Every door of the house swings open as she passes.</summary>
    internal static void WireDoors(House house)
    {
        for (var i = 0; i < house.Doors.Count; i++)
        {
            var door = house.Doors[i];
            var open = door.Root.AddComponent<Dooropen>();
            (open.door, open.door_anim, open.trigger) = (door.Closed, door.Opening, door.Trigger);
        }
    }

    /// <summary>The orbit camera trailing <paramref name="mother"/> steeply from above, fading the house's walls that stand in the way.</summary>
    internal static HouseView FollowCamera(GameObject mother, House house)
    {
        var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.1f;
        camera.BackgroundColor = Theme.Blush;
        go.Transform.Position = mother.Transform.Position + new Vector3(0f, 6f, -5f);
        var follow = go.AddComponent<CameraFollowCF2>();
        follow.target = mother.Transform;
        follow.distance = 6.5f;
        follow.height = 3f;
        follow.pitch = 55f;
        follow.rotationSpeed = 3f;
        // Walls between the lens and her fade rather than pull the lens in: a pull-in at every
        // doorway jumped the view to a close shot over her shoulder and back.
        var occlusion = go.AddComponent<NewCam>();
        occlusion.playerObject = mother;
        occlusion.useOcclusion = false;
        occlusion.fadeLayerMask = LayerMask.Of(WallLayer);
        occlusion.fadeRoot = house.Root.Transform;
        occlusion.fadeTarget = mother.Transform;
        foreach (var wall in house.Root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (!wall.IsTrigger && wall.Transform.IsChildOf(house.Root.Transform.Find("Shell")!) && !wall.GameObject.Name.StartsWith("Floor", StringComparison.Ordinal))
            {
                wall.GameObject.Layer = WallLayer;
            }
        }

        return new HouseView(follow, occlusion);
    }
}
