/*
 * Checks scene loading and the lookups that find objects and components in a running world. Scenes
 * are registered as builder functions under a name; a load runs the builder, while objects marked
 * with DontDestroyOnLoad survive it. Manager and Marker make this visible: the first keeps a
 * single surviving copy in a static property, the second writes its start and destruction to a
 * journal shared by both scenes.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>A manager that keeps the first copy of itself across scenes, as the game's managers do.</summary>
    private sealed class Manager : Behaviour
    {
        public static Manager? Instance { get; set; }

        public List<string> Journal { get; set; } = [];

        protected internal override void Awake()
        {
            // A later scene builds its own manager; when one is already alive, the newcomer
            // destroys its whole object, child included, and leaves Instance alone.
            if (Instance.IsAlive() && Instance != this)
            {
                Destroy(GameObject);
                return;
            }

            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
    }

    private sealed class Marker : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

        protected internal override void Start() => Journal.Add($"{Name}.Start");
    }

    [Fact]
    public void Load_takes_effect_at_the_end_of_the_frame_and_keeps_persistent_objects_and_the_first_manager()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // The static outlives a test's world, so it is cleared before the first scene claims it.
        Manager.Instance = null;
        void Scene(string name)
        {
            var manager = new GameObject("manager").AddComponent<Manager>();
            var child = new GameObject("managerChild");
            child.Transform.SetParent(manager.Transform);
            var m = new GameObject(name + "-marker").AddComponent<Marker>();
            // Assigning after AddComponent is early enough, since Start and OnDestroy come later.
            m.Journal = journal;
        }

        t.World.Scenes.Register("A", () => Scene("A"));
        t.World.Scenes.Register("B", () => Scene("B"));
        t.World.Scenes.SceneLoaded += name => journal.Add($"loaded:{name}");
        t.World.LoadSceneImmediately("A");
        var first = Manager.Instance;
        t.Step();

        Engine.Scenes.SceneManager.LoadScene("B");
        // LoadScene only asks for the change: until the step below ends, A is still active and its
        // objects can be found.
        Assert.Equal("A", t.World.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("A-marker"));
        t.Step();
        Assert.Equal("B", t.World.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("A-marker"));
        Assert.NotNull(GameObject.Find("B-marker"));
        Assert.Same(first, Manager.Instance);
        Assert.True(first!.IsLive);
        Assert.NotNull(first.Transform.Find("managerChild"));
        // Inactive objects are counted too, so a second manager that was merely switched off would
        // show up.
        Assert.Single(t.World.FindObjectsOfType<Manager>(includeInactive: true));

        t.Step();
        // Old objects are destroyed before the new scene reports loaded, and its marker starts
        // only after that.
        Assert.Equal(["loaded:A", "A-marker.Start", "A-marker.OnDestroy", "loaded:B", "B-marker.Start"], journal);
    }

    [Theory]
    [InlineData("", "Cannot load scene: Invalid scene name (empty string)")]
    [InlineData("Nowhere", "Scene 'Nowhere' couldn't be loaded because it has not been added to the build")]
    public void Empty_or_unknown_names_log_an_error_and_change_nothing(string name, string error)
    {
        using var t = new TestWorld();
        t.Open("Home", () => _ = new GameObject("thing"));
        Engine.Scenes.SceneManager.LoadScene(name);
        t.Step();
        Assert.Equal("Home", t.World.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("thing"));
        // Comparing the whole list also proves that the error is logged once and nothing else is.
        Assert.Equal([error], t.Errors);
    }

    [Fact]
    public void Tag_lookups_see_active_objects_only_first_in_creation_order()
    {
        using var t = new TestWorld();
        var hidden = new GameObject("hidden") { Tag = "AI" };
        hidden.SetActive(false);
        var a = new GameObject("a") { Tag = "AI" };
        var b = new GameObject("b") { Tag = "AI" };
        Assert.Same(a, GameObject.FindWithTag("AI"));
        Assert.Equal([a, b], GameObject.FindGameObjectsWithTag("AI"));
        a.SetActive(false);
        hidden.SetActive(true);
        // hidden was made before b, so it wins once active, although b was active first.
        Assert.Same(hidden, GameObject.FindWithTag("AI"));
        Assert.Null(GameObject.FindWithTag("Nobody"));
    }

    [Fact]
    public void Component_lookups_in_children_follow_child_order_and_skip_inactive_unless_asked()
    {
        using var t = new TestWorld();
        var root = new GameObject("root");
        var off = new GameObject("off");
        off.Transform.SetParent(root.Transform);
        var offMarker = off.AddComponent<Marker>();
        off.SetActive(false);
        var on = new GameObject("on");
        on.Transform.SetParent(root.Transform);
        var onMarker = on.AddComponent<Marker>();

        // off is the first child but inactive, so the search passes over it; including inactive
        // objects brings it back to the front.
        Assert.Same(onMarker, root.GetComponentInChildren<Marker>());
        Assert.Same(offMarker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal([offMarker, onMarker], root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(onMarker, EngineObject.FindObjectOfType<Marker>());
    }
}
