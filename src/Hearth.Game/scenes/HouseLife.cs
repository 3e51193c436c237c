using Hearth.Engine.Objects;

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
    internal static HouseLife Build(GR_GameController controller, House house, GameObject mother, MotherLook look, HouseView view, HouseControls controls)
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
        return new HouseLife(dog, child, radar, speech, stories);
    }
}
