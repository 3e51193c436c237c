/*
 * Guards Canvas.DrawStamp, a number that grows when something the canvas draws has changed and
 * stays put otherwise. StampScene builds one canvas with a group, filled panel, shadow, label,
 * mask and nested canvas; its Collect gathers the draw list and then reads the stamp, and its
 * Apply makes a change picked by name. The theory collects, applies a change and collects again,
 * expecting a larger stamp. The two facts check the other side: rewriting equal values, work on
 * another canvas and moving particles must leave it alone.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class CanvasDrawStampTests
{
    /// <summary>
    /// Each name is a case label in StampScene.Apply, so a new entry here needs a case there; an
    /// unknown name throws.
    /// </summary>
    public static TheoryData<string> DrawnChanges =>
    [
        "image colour", "image tint", "image fill", "image sprite", "image corner radius", "image outline colour",
        "text value", "text font size", "text bold", "text colour tweened",
        "shadow offset", "shadow colour", "shadow disabled",
        "group alpha", "group disabled", "group alpha tweened",
        "panel hidden", "hidden panel shown", "image disabled", "panel destroyed", "panel added", "siblings reordered",
        "panel moved", "panel moved by its anchor", "container resized", "pivot moved", "container scaled", "container turned",
        "mask disabled", "mask moved", "screen resized", "nested canvas draws on its own", "canvas reference resolution",
    ];

    [Theory]
    [MemberData(nameof(DrawnChanges))]
    public void Every_drawn_change_moves_the_canvas_draw_stamp(string change)
    {
        using var scene = new StampScene();
        var before = scene.Collect();
        // A second collection with nothing changed must give the same stamp, or the growth checked
        // below would prove nothing about the change.
        Assert.Equal(before, scene.Collect());

        scene.Apply(change);

        Assert.True(scene.Collect() > before, $"'{change}' left the canvas's draw stamp where it was");
    }

    [Fact]
    public void Writing_the_same_values_again_or_changing_another_canvas_leaves_the_stamp()
    {
        using var scene = new StampScene();
        var before = scene.Collect();
        var other = scene.Ui.NewCanvas("Other", 5);
        var elsewhere = UiFixture.Panel("Elsewhere", other.Transform, Vector2.Zero, new Vector2(40f));
        // Stamps are kept per canvas: a new canvas with a panel of its own does not touch this
        // one.
        Assert.Equal(before, scene.Collect());

        scene.Panel.Color = scene.Panel.Color;
        scene.Panel.FillAmount = scene.Panel.FillAmount;
        // Builds an equal string in a new object, so a check by reference alone would wrongly
        // count it as a change.
        scene.Label.Value = new string(scene.Label.Value.AsSpan());
        scene.Group.Alpha = scene.Group.Alpha;
        scene.Panel.GameObject.SetActive(true);
        scene.Shadow.Offset = scene.Shadow.Offset;
        elsewhere.Color = Color.Red;
        // Idle frames must not move the stamp either.
        scene.Ui.World.RunFrames(3);

        Assert.Equal(before, scene.Collect());
    }

    [Fact]
    public void Moving_particles_do_not_move_the_stamp_they_are_drawn_afresh()
    {
        using var scene = new StampScene();
        var rect = UiFixture.Box("Sparks", scene.Ui.Root, Vector2.Zero, new Vector2(100f));
        var system = rect.GameObject.AddComponent<ParticleSystem>();
        system.StartSpeed = 100f;
        rect.GameObject.AddComponent<UiParticles>();
        // Stepped and collected before emitting, so that adding the particle components is already
        // part of the stamp taken as the baseline.
        scene.Ui.World.Step();
        var before = scene.Collect();

        system.Emit(5);
        // Particles with a start speed of 100 are in flight over these frames, yet the canvas has
        // not changed otherwise.
        scene.Ui.World.RunFrames(5);

        Assert.Equal(before, scene.Collect());
    }

    // One canvas with the things a menu draws: a group over a panel with a shadow, a label, a
    // hidden panel, a masked list and a nested canvas.
    private sealed class StampScene : IDisposable
    {
        /// <summary>
        /// Scratch list for the collections; its contents are not read here, since only the stamp
        /// counts.
        /// </summary>
        private readonly List<UiDrawItem> _items = [];

        public StampScene()
        {
            Ui = new UiFixture();
            Container = UiFixture.Box("Container", Ui.Root, Vector2.Zero, new Vector2(800f, 600f));
            Group = Container.GameObject.AddComponent<CanvasGroup>();
            Panel = UiFixture.Panel("Panel", Container, new Vector2(-100f, 0f), new Vector2(200f, 100f));
            // Being filled makes the amount matter to the picture, so going from 0.5 to 0.75 in
            // the image fill case is a visible change.
            Panel.Type = ImageType.Filled;
            Panel.FillAmount = 0.5f;
            Shadow = Panel.GameObject.AddComponent<Shadow>();
            Stretched = UiFixture.Panel("Stretched", Container, Vector2.Zero, Vector2.Zero);
            // Follows Container's size, which gives the container resized case a graphic that
            // changes with it.
            Stretched.RectTransform.FillParent();
            Label = UiFixture.Box("Label", Container, new Vector2(100f, 0f), new Vector2(200f, 50f)).GameObject.AddComponent<Text>();
            Label.Value = "Play";
            Hidden = UiFixture.Panel("Hidden", Container, Vector2.Zero, new Vector2(50f));
            // Starts inactive so that one case can show it.
            Hidden.GameObject.SetActive(false);
            var viewport = UiFixture.Box("Viewport", Ui.Root, new Vector2(0f, -300f), new Vector2(400f, 100f));
            Mask = viewport.GameObject.AddComponent<RectMask>();
            // At 600 wide, the row is wider than the 400 of its viewport, so the mask has
            // something to cut off.
            UiFixture.Panel("Row", viewport, Vector2.Zero, new Vector2(600f, 40f));
            Nested = UiFixture.Box("Popup", Ui.Root, new Vector2(300f, 300f), new Vector2(100f)).GameObject.AddComponent<Canvas>();
            UiFixture.Panel("PopupBody", Nested.Transform, Vector2.Zero, new Vector2(80f));
        }

        public UiFixture Ui { get; }

        public RectTransform Container { get; }

        public CanvasGroup Group { get; }

        public Image Panel { get; }

        public Shadow Shadow { get; }

        public Image Stretched { get; }

        public Text Label { get; }

        public Image Hidden { get; }

        public RectMask Mask { get; }

        public Canvas Nested { get; }

        public long Collect()
        {
            // Collecting comes first, so that the stamp returned covers the changes made up to
            // this call.
            CanvasRegistry.Of(Ui.World.World).CollectDrawList(_items, []);
            return Ui.Canvas.DrawStamp;
        }

        public void Apply(string change)
        {
            switch (change)
            {
                case "image colour": Panel.Color = Color.Red; break;
                case "image tint": Panel.TintColor = new Color(0.8f, 0.8f, 0.8f); break;
                case "image fill": Panel.FillAmount = 0.75f; break;
                case "image sprite": Panel.Sprite = Sprite.Create(new Texture2D(4, 4)); break;
                case "image corner radius": Panel.CornerRadius = 12f; break;
                case "image outline colour": Panel.OutlineColor = Color.White; break;
                case "text value": Label.Value = "Stop"; break;
                case "text font size": Label.FontSize = 20; break;
                case "text bold": Label.Bold = true; break;
                case "text colour tweened":
                    Label.TweenColor(Color.Red, 1f);
                    Collect();
                    // A tenth of the one-second tween, enough for the colour to have moved on
                    // without finishing.
                    Ui.World.RunSeconds(0.1f);
                    break;
                case "shadow offset": Shadow.Offset = new Vector2(0f, -10f); break;
                case "shadow colour": Shadow.Color = Color.Black; break;
                case "shadow disabled": Shadow.Enabled = false; break;
                case "group alpha": Group.Alpha = 0.5f; break;
                case "group disabled": Group.Alpha = 0.5f; Collect(); Group.Enabled = false; break;
                case "group alpha tweened":
                    Group.TweenAlpha(0f, 1f);
                    Collect();
                    Ui.World.RunSeconds(0.1f);
                    break;
                case "panel hidden": Panel.GameObject.SetActive(false); break;
                case "hidden panel shown": Hidden.GameObject.SetActive(true); break;
                case "image disabled": Panel.Enabled = false; break;
                // The step carries the destruction through, so the next collection sees a tree
                // without the panel.
                case "panel destroyed": EngineObject.Destroy(Panel.GameObject); Ui.World.Step(); break;
                case "panel added": UiFixture.Panel("New", Container, Vector2.Zero, new Vector2(10f)); break;
                // Panel is built first in Container, so this puts it after Stretched, Label and
                // Hidden and changes what is drawn over what.
                case "siblings reordered": Panel.Transform.SetAsLastSibling(); break;
                case "panel moved": Panel.Transform.LocalPosition += new Vector3(5f, 0f, 0f); break;
                case "panel moved by its anchor": Panel.RectTransform.AnchoredPosition = new Vector2(-90f, 0f); break;
                // Here and in the scale and turn cases only the parent is written, so its graphics
                // change by inheritance alone.
                case "container resized": Container.SizeDelta = new Vector2(900f, 600f); break;
                case "pivot moved": Panel.RectTransform.Pivot = Vector2.Zero; break;
                case "container scaled": Container.LocalScale = new Vector3(1.1f, 1.1f, 1f); break;
                case "container turned": Container.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f); break;
                case "mask disabled": Mask.Enabled = false; break;
                // The row is a child of the viewport, so the clip area and its content move
                // together.
                case "mask moved": ((RectTransform)Mask.Transform).AnchoredPosition = new Vector2(10f, -300f); break;
                case "screen resized": Ui.Screen.SetSize(1280, 720); break;
                // The stamp compared is the outer canvas's, which has to notice a switch made on
                // the canvas nested in it.
                case "nested canvas draws on its own": Nested.OverrideSorting = true; break;
                case "canvas reference resolution": Ui.Canvas.ReferenceResolution = new Vector2(1280f, 720f); break;
                default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
            }
        }

        public void Dispose() => Ui.Dispose();
    }
}
