using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// "GR_Gameplay_Free" (Free Play): she roams the house with the dog and the son, the radar
/// pinning the little chores that pay a few coins each; the pause menu leads back out.
/// </summary>
public static class FreePlaySceneBuilder
{
    public const string Name = "GR_Gameplay_Free";
    public const string Title = "Free Play";
    public const string Hint = "Walk to a glowing coin to do a little chore";

    /// <summary>What the latest build made, for tests and previews.</summary>
    public static HouseModeScene? Last
    {
        get => HouseModeScene.LastIn(Name);
        private set => HouseModeScene.Remember(Name, value);
    }

    /// <summary>The chores of the latest build.</summary>
    public static IReadOnlyList<FreePlayChore> Chores => LastChores.Value ?? [];

    public static void Build()
    {
        List<FreePlayChore>? chores = null;
        var scene = HouseModeScene.Build(GameModes.FreeMode, Title, (kit, controller) =>
        {
            var root = new GameObject("Free Play");
            var anchors = kit.House.Anchors;
            var data = new Level_Data { LevelObject = root, SpawnPoint = anchors.MotherSpawn, SpawnDog = anchors.DogSpawn, Objectives = Title };
            HouseModeScene.Place(controller, data);

            var hud = kit.Ui.Hud.Transform;
            var toast = Theme.Panel("Chore Toast", hud, new Vector2(0.5f, 1f), new Vector2(0f, -320f), new Vector2(640f, 100f), Theme.Butter, 50f);
            var words = Theme.Label("Words", toast.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(620f, 80f), "", Theme.ButtonSize - 6, Theme.Ink, bold: true);
            toast.GameObject.AddComponent<autoOff>();
            toast.GameObject.SetActive(false);
            chores = FreePlayChores.Build(root.Transform, kit.House, toast.GameObject, words);

            // Right of the "Now" card and above the radar, so neither covers it.
            var hint = Theme.Panel("Hint Bar", hud, new Vector2(0.5f, 1f), new Vector2(110f, -200f), new Vector2(760f, 100f), Theme.Cream, 50f);
            Theme.Label("Words", hint.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(740f, 80f), Hint, Theme.BodySize - 4, Theme.Ink, bold: true);
            root.AddComponent<HintBar>().Hint_bar = hint.GameObject;
        });
        scene.Life.Child.SetActive(true);
        LastChores.Value = chores;
        Last = scene;
    }

    private static class LastChores
    {
        public static List<FreePlayChore>? Value
        {
            get => Hearth.Engine.Runtime.World.Current.Service(static _ => new Holder()).Chores;
            set => Hearth.Engine.Runtime.World.Current.Service(static _ => new Holder()).Chores = value;
        }

        private sealed class Holder
        {
            public List<FreePlayChore>? Chores;
        }
    }
}
