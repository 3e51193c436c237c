using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

/// <summary>
/// A test world with the game's scenes, "GR_Gameplay_Career" opened at a level as level
/// selection leaves it (the level index set, the stored count given), and a bot to play it.
/// </summary>
internal sealed class CareerFixture : IDisposable
{
    public CareerFixture(int level, int storedCount, int selectedMother = 0)
    {
        World = new TestWorld();
        GameScenes.RegisterAll(World.World);
        World.World.Scenes.SceneLoaded += Opened.Add;
        var save = GR_SaveData.instance;
        save.CareerMode_CurrentLevel = level;
        save.CareerMode_Level = storedCount;
        save.finalPlayer = selectedMother;
        World.World.LoadSceneImmediately(CareerSceneBuilder.Name);
        Scene = CareerSceneBuilder.Last!;
        Bot = new CareerBot(World);
        Bot.Buttons.Add(Scene.Ui.ObjectiveOkButton.GameObject);

        // The level that ends on the item panel goes on once the player has answered it.
        Bot.Buttons.Add(Scene.Ui.ItemCloseButton.GameObject);

        // The reward screens lead on to the complete panel; that panel's own buttons are the test's.
        Bot.Buttons.Add(Scene.Ui.SpinButton.GameObject);
        Bot.Buttons.Add(Scene.Ui.WheelContinueButton.GameObject);
        Bot.Buttons.Add(Scene.Ui.CollectButton.GameObject);
        Bot.Buttons.Add(Scene.Ui.PaymentContinueButton.GameObject);
    }

    public TestWorld World { get; }

    public CareerScene Scene { get; }

    public CareerBot Bot { get; }

    public List<string> Opened { get; } = [];

    public GR_SaveData Save => GR_SaveData.instance;

    public Game_Dialogues Dialogues => Scene.Ui.Dialogues;

    public GameObject RateUsPanel => Scene.RateUs.rateUsObject!;

    public void Dispose() => World.Dispose();
}
