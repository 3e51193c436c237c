using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>
/// What makes a house scene feel lived in, shared by every house scene: the dog and the son
/// walking after her, the radar drawn from the navigation view, and the cutscene kit.
/// </summary>
public sealed record HouseLife(GameObject Dog, GameObject Child, MapCanvasController Radar, HouseSpeech Speech, HouseStories Stories)
{
    /// <summary>
    /// Builds them for <paramref name="mother"/>; the son starts hidden (a level or the scene
    /// shows him). Sets the controller's dog.
    /// </summary>
    internal static HouseLife Build(GR_GameController controller, House house, GameObject mother, MotherLook look, HouseView view, HouseControls controls, GameplayUi ui)
    {
        var dog = HouseCompanions.Dog();
        controller.Dog = dog;
        var child = HouseCompanions.Child(house.Anchors.ChildSpawn);
        child.SetActive(false);

        var radar = HouseRadar.Build(HouseRadar.NavigationView(mother));
        HouseRadar.Mark(dog, HouseRadar.DogPin);
        HouseRadar.Mark(child, HouseRadar.ChildPin);

        var speech = HouseSpeech.Build();
        var stories = new HouseStories(speech, view.Follow.Transform, [view.Follow, view.Occlusion], controls, look);

        // No pausing or hints in the middle of a line.
        var quiet = speech.Panel.AddComponent<check_btn>();
        (quiet.btn_Can, quiet.btn_GP) = (ui.PauseButton.GameObject, ui.HintButton.GameObject);

        // The pause menu takes the radar away while it is up.
        var radarCanvas = radar.Transform.Parent!.GameObject;
        var relay = ui.Dialogues.PauseMenu.AddComponent<OnEnable_Disable>();
        relay.OnEnableEvent.AddAuthored(() => radarCanvas.SetActive(false));
        relay.OnDisableEvent.AddAuthored(() => radarCanvas.SetActive(true));

        Television(house);
        return new HouseLife(dog, child, radar, speech, stories);
    }

    // The living room's television plays its three pictures in turn.
    private static void Television(House house)
    {
        if (house.Root.Transform.FindDescendant("TV Screen")?.GetComponent<MeshRenderer>() is not { } screen)
        {
            return;
        }

        screen.Material = new Material(ShaderKind.Unlit, "TV Picture") { Color = Color.White, MainTexture = HouseScreens.Television[0] };
        var tv = screen.GameObject.AddComponent<Meshtexture_change>();
        tv.mat = screen;
        tv.texture.AddRange(HouseScreens.Television);
    }
}
