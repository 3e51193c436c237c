/*
 * Builds the kitchen levels from the ClassicLevels table. Build makes the level controller first,
 * because the user interface and the kitchens are all handed it, then walks the table: Cake or
 * Kitchen builds a level's screen and files it in the collection for its kind, and the level is
 * registered with the controller in the same order. The finished ClassicScene is kept in Last, one
 * per world.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// "GR_Gameplay_Classic": the kitchen levels. Each level's object is its own kitchen, built
/// hidden; the level controller shows the chosen one and removes the rest. The level's bar,
/// panels and level end are the gameplay user interface every level scene shares.
/// </summary>
public static class ClassicSceneBuilder
{
    public const string Name = "GR_Gameplay_Classic";

    /// <summary>What the latest build in the current world made.</summary>
    public static ClassicScene? Last
    {
        // Getter and setter ask the world for the same Slot, created empty on first use, so Last
        // is null until Build has run in that world.
        get => World.Current.Service(static _ => new Slot()).Scene;
        private set => World.Current.Service(static _ => new Slot()).Scene = value;
    }

    public static void Build()
    {
        var controller = new GameObject("GR_GameController").AddComponent<GR_GameController>();
        controller.modeName = GameModes.ClassicMode;
        controller.Mode_2 = true;
        controller.playableLevels = ClassicLevels.All.Length;
        controller.MainMenu = Scenes.GR_MainMenu;

        var ui = GameplayUiBuilder.Build(controller);
        var kitchens = new List<KitchenScreen>();
        var beef = new List<KitchenBeefScreen>();
        var cakes = new Dictionary<int, KitchenCakeScreen>();
        for (var i = 0; i < ClassicLevels.All.Length; i++)
        {
            var level = ClassicLevels.All[i];
            // Cake levels must branch off here, since Kitchen treats every kind but Beef as a
            // burger kitchen.
            var (root, end) = level.Kitchen == ClassicKitchen.Cake
                ? Cake(i, "Kitchen Level " + (i + 1), controller, cakes)
                : Kitchen(level.Kitchen, "Kitchen Level " + (i + 1), controller, kitchens, beef);

            root.SetActive(false);
            // Added in table order, so a level's index is the same here, in ClassicLevels.All and
            // in the cakes dictionary. Either part of the clock or of the reward is enough to set
            // its flag: Kabab Lunch (3:45, 80 coins) is timed and pays, Beef Curry (0:00, nothing)
            // is neither.
            controller.levels.Add(new Level_Data
            {
                LevelObject = root,
                SpawnPoint = root.Transform,
                SpawnDog = root.Transform,
                Objectives = ClassicLevels.ObjectiveOf(i),
                isTimeBased = level.Minutes > 0 || level.Seconds > 0,
                Minutes = level.Minutes,
                Seconds = level.Seconds,
                isRewardBase = level.CoinReward > 0 || level.GemReward > 0,
                coinReward = level.CoinReward,
                gemReward = level.GemReward,
                EndCutscene = end,
            });
        }

        Last = new ClassicScene(controller, ui, kitchens) { BeefKitchens = beef, Cakes = cakes };
    }

    private static (GameObject Root, GameObject End) Cake(int index, string name, GR_GameController controller, Dictionary<int, KitchenCakeScreen> cakes)
    {
        var cake = KitchenCakeBuilder.Build(name, controller);
        // Keyed by level index, as cakes sit at 2, 5, 8 and 9 and ClassicScene.Cake looks them up
        // by current level.
        cakes[index] = cake;
        return (cake.Root, cake.EndCutscene);
    }

    private static (GameObject Root, GameObject End) Kitchen(ClassicKitchen kind, string name, GR_GameController controller, List<KitchenScreen> kitchens, List<KitchenBeefScreen> beef)
    {
        if (kind == ClassicKitchen.Beef)
        {
            var screen = KitchenBeefBuilder.Build(name, controller);
            beef.Add(screen);
            return (screen.Root, screen.EndCutscene);
        }

        var kitchen = KitchenBuilder.Build(name, controller);
        kitchens.Add(kitchen);
        return (kitchen.Root, kitchen.EndCutscene);
    }

    private sealed class Slot
    {
        public ClassicScene? Scene;
    }
}
