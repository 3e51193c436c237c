using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// A house scene of a mode other than Career (Rush Hour, Free Play): the house, the mothers
/// (the selected one playing), the follow camera, the guide line, the shared gameplay screens
/// and level end, the touch controls, the dog, the son and the radar. The mode adds its own
/// content through the callback, inside the same build.
/// </summary>
public sealed class HouseModeScene
{
    // The controller places the dog (and, in Free Play, her) by the Career day's index in every
    // mode, so a house mode keeps one entry per Career day, all sharing its own spawn and end.
    private const int CareerDays = 10;

    private HouseModeScene(GR_GameController controller, House house, GameObject mother, CameraFollowCF2 view, GameplayUi ui, OnScreenJoystick stick, HouseLife life, IReadOnlyList<Hearth.Engine.UI.Controls.Button> choreButtons)
    {
        Controller = controller;
        House = house;
        Mother = mother;
        View = view;
        Ui = ui;
        Stick = stick;
        Life = life;
        ChoreButtons = choreButtons;
    }

    public GR_GameController Controller { get; }

    public House House { get; }

    public GameObject Mother { get; }

    public CameraFollowCF2 View { get; }

    public GameplayUi Ui { get; }

    public OnScreenJoystick Stick { get; }

    public IReadOnlyList<Hearth.Engine.UI.Controls.Button> ChoreButtons { get; }

    public HouseLife Life { get; }

    internal static HouseModeScene? LastIn(string scene) => World.Current.Service(static _ => new Slots()).Get(scene);

    internal static void Remember(string scene, HouseModeScene? built) => World.Current.Service(static _ => new Slots()).Set(scene, built);

    /// <summary>
    /// Puts <paramref name="data"/> in the controller's list at the mode's own level index (the
    /// entry the controller keeps) and fills the other Career days with copies of its spawn and
    /// end that own no level object.
    /// </summary>
    internal static void Place(GR_GameController controller, Level_Data data)
    {
        ModeLevels.TryGetIndex(controller.modeName, out var at);
        at = at >= 0 && at < CareerDays ? at : 0;
        ModeLevels.SetIndex(controller.modeName, at);
        controller.levels.Clear();
        for (var i = 0; i < CareerDays; i++)
        {
            controller.levels.Add(i == at ? data : new Level_Data
            {
                LevelObject = null!,
                SpawnPoint = data.SpawnPoint,
                SpawnDog = data.SpawnDog,
                Objectives = data.Objectives,
                isTimeBased = data.isTimeBased,
                Minutes = data.Minutes,
                Seconds = data.Seconds,
                isRewardBase = data.isRewardBase,
                coinReward = data.coinReward,
                gemReward = data.gemReward,
                EndCutscene = data.EndCutscene,
            });
        }
    }

    internal static HouseModeScene Build(string modeName, string title, Action<HouseKit, GR_GameController> content)
    {
        var house = HouseBuilder.Build();
        var controller = new GameObject("GR_GameController").AddComponent<GR_GameController>();
        controller.modeName = modeName;
        controller.MainMenu = Scenes.GR_MainMenu;
        controller.env = house.Root;

        var selected = Math.Clamp(GR_SaveData.instance.finalPlayer, 0, MotherLooks.All.Length - 1);
        var mothers = CareerCharacters.Mothers(house, selected);
        controller.players.AddRange(mothers);
        var mother = mothers[selected];
        controller.player = mother;
        var hand = CharacterFactory.HandOf(mother) ?? mother.Transform;
        house.Items.AttachCarriedTo(hand);
        CareerCharacters.MirrorCarryPose(mothers, selected);

        var view = CareerSceneBuilder.FollowCamera(mother, house);
        GuideLine.Build(mother.Transform);
        var ui = GameplayUiBuilder.Build(controller);
        var controls = CareerControls.Build();
        var choreCanvas = Theme.Canvas("Chore Buttons", sortOrder: 8);
        var life = HouseLife.Build(controller, house, mother, MotherLooks.All[selected], view, new HouseControls(choreCanvas.GameObject, controls.Stick.Transform.Parent!.GameObject, mother, ui.Hud.GameObject), ui);
        var levels = new CareerLevelBuilder(house, mother, hand, choreCanvas.Transform, ui, life.Stories, life.Child);
        content(new HouseKit(house, mother, levels, ui, life), controller);
        CareerSceneBuilder.WireDoors(house);
        RateUsPrompt.Build();
        ui._message.Value = title;
        return new HouseModeScene(controller, house, mother, view.Follow, ui, controls.Stick, life, levels.ChoreButtons);
    }

    private sealed class Slots
    {
        private readonly Dictionary<string, HouseModeScene?> _byScene = [];

        public HouseModeScene? Get(string scene) => _byScene.GetValueOrDefault(scene);

        public void Set(string scene, HouseModeScene? built) => _byScene[scene] = built;
    }
}
