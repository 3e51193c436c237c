/*
 * Checks where the house radar puts a marker's icon, when it hides or fades it, how it turns with
 * the player's heading, and what its camera draws into. Most tests go through Rig, which builds
 * the game, the radar and one marked object in that order, then moves the object relative to the
 * player and steps frames before reading the icon. The expected positions are fractions of
 * Rig.Reach, so they hold for other map and marker sizes. The last test uses a bare world with no
 * radar in it.
 */
using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.house;

public class RadarTests
{
    /// <summary>
    /// Keeps one player, one radar and one marked object together. The player stands at (2, 0, 3)
    /// rather than at the origin, so an icon placed by world position instead of by offset would
    /// show up as wrong.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(bool hide = true, bool opacity = true, float range = 10f, float pinned = 10f)
        {
            // The saved finalPlayer has to be in place before the fixture builds the game, hence
            // the callback; Her is then taken at the same index, 1.
            Game = new GameplayFixture(levels: 1, before: () => GR_SaveData.instance.finalPlayer = 1);
            Her = Game.Controller.players[1];
            Her.Transform.Position = new Vector3(2f, 0f, 3f);
            Game.World.World.Build(() =>
            {
                // The radar is built before the marker: a marker that finds no radar removes its
                // own object, as the last test here shows.
                Radar = HouseRadar.Build(new GameObject("Navigation View"));
                (Radar.hideOutOfRadius, Radar.useOpacity, Radar.radarDistance, Radar.maxRadarDistance) = (hide, opacity, range, pinned);
                Thing = new GameObject("Thing");
                Marker = HouseRadar.Mark(Thing, Hearth.Engine.Mathematics.Color.White);
            });
            Game.World.Step();
        }

        public GameplayFixture Game { get; }

        public GameObject Her { get; }

        public MapCanvasController Radar { get; private set; } = null!;

        public GameObject Thing { get; private set; } = null!;

        public MapMarker Marker { get; private set; } = null!;

        public Vector2 Icon => ((RectTransform)Marker.markerImage!.Transform).AnchoredPosition;

        /// <summary>
        /// Half the marker's size is taken off the radius, so an icon pinned at full reach still
        /// lies inside the rim.
        /// </summary>
        public float Reach => Radar.innerMapRadius - (Marker.markerSize * 0.5f);

        /// <summary>
        /// The offset is measured from the player, not from the world origin. The frames must run
        /// after the move, since the icon follows as frames pass.
        /// </summary>
        public void Put(Vector3 offset)
        {
            Thing.Transform.Position = Her.Transform.Position + offset;
            Game.World.Step();
            Game.World.Step();
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The range is 10 throughout, and a share of -1 means hidden. Between the range and the
    /// pinning range of 20 the alpha falls in a straight line: at 10.5 it is 1 - 0.5 / 10 = 0.95.
    /// At 19.9 the line would give 0.01, but the expected 0.3 is a floor. Height is ignored: (3,
    /// 100, 4) counts as 5 away, half the reach.
    /// </summary>
    [Theory]
    [InlineData(true, true, 20f, 10.5f, 0f, 0f, -1f, 0f)]
    [InlineData(false, true, 20f, 10.5f, 0f, 0f, 1f, 0.95f)]
    [InlineData(false, true, 20f, 0f, 0f, -5f, 0.5f, 1f)]
    [InlineData(false, true, 20f, 25f, 0f, 0f, -1f, 0f)]
    [InlineData(false, true, 20f, 0f, 0f, 19.9f, 1f, 0.3f)]
    [InlineData(false, false, 20f, -15f, 0f, 0f, 1f, 1f)]
    [InlineData(false, true, 20f, 3f, 100f, 4f, 0.5f, 1f)]
    [InlineData(false, true, 20f, 0f, 6f, 0f, 0f, 1f)]
    public void Icons_sit_by_flat_distance_inside_the_range_and_are_hidden_or_pinned_and_faded_beyond(bool hide, bool opacity, float pinned, float x, float y, float z, float share, float alpha)
    {
        using var rig = new Rig(hide, opacity, 10f, pinned);
        rig.Put(new Vector3(x, y, z));

        if (share < 0f)
        {
            Assert.False(rig.Marker.isVisible());
            return;
        }

        Assert.True(rig.Marker.isVisible());
        Assert.Equal(share * rig.Reach, rig.Icon.Length(), 2);
        // An object straight above the player has no flat direction, and dividing by an icon
        // length of zero would give NaN, so direction is checked only for a positive share.
        if (share > 0f)
        {
            // World X becomes icon X and world Z becomes icon Y, so an object at Z -5 sits below
            // the centre.
            var flat = Vector2.Normalize(new Vector2(x, z));
            Assert.Equal(flat.X, rig.Icon.X / rig.Icon.Length(), 3);
            Assert.Equal(flat.Y, rig.Icon.Y / rig.Icon.Length(), 3);
        }

        Assert.Equal(alpha, rig.Marker.markerImage!.Color.A, 3);
    }

    [Fact]
    public void With_the_pinning_range_no_wider_than_the_range_an_icon_just_beyond_is_hidden()
    {
        // Beyond the range is then also beyond the pinning range, which hides the icon before
        // any fading is worked out.
        using var rig = new Rig(hide: false, opacity: true, range: 10f, pinned: 10f);
        rig.Put(new Vector3(4f, 0f, 0f));
        Assert.True(rig.Marker.isVisible());
        rig.Put(new Vector3(10.5f, 0f, 0f));

        Assert.False(rig.Marker.isVisible());
        Assert.DoesNotContain("Max radar distance should be bigger than radar distance", rig.Game.World.Log.At(LogLevel.Info));
    }

    [Fact]
    public void A_marker_taken_off_the_radar_loses_its_icon_the_next_frame_and_its_icon_goes_with_it()
    {
        using var rig = new Rig();
        rig.Put(new Vector3(1f, 0f, 1f));
        Assert.True(rig.Marker.isVisible());
        rig.Marker.isActive = false;
        rig.Game.World.Step();
        Assert.False(rig.Marker.isVisible());

        // The icon's object is fetched while the marker still exists, because it is the icon's own
        // destruction that is checked once the marked object is gone.
        var icon = rig.Marker.markerImage!.GameObject;
        EngineObject.Destroy(rig.Thing);
        rig.Game.World.Step();
        Assert.True(icon.IsDestroyed);
    }

    /// <summary>
    /// A heading of 30 degrees about Y turns the arrow by -30 about Z. With rotateMap on, the map
    /// takes +30 instead and the arrow returns to 0, so the heading is not applied twice.
    /// </summary>
    [Fact]
    public void The_arrow_shows_her_heading_or_the_map_turns_instead()
    {
        using var rig = new Rig();
        rig.Her.Transform.Rotation = Hearth.Engine.Mathematics.Rotations.Euler(0f, 30f, 0f);
        rig.Game.World.Step();
        Assert.Equal(-30f, Wrap(rig.Radar.mapArrow!.Transform.LocalEulerAngles.Z), 2);

        rig.Radar.rotateMap = true;
        rig.Game.World.Step();
        Assert.Equal(30f, Wrap(rig.Radar.mapRect!.LocalEulerAngles.Z), 2);
        Assert.Equal(0f, Wrap(rig.Radar.mapArrow.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void The_radar_is_drawn_by_the_navigation_camera_into_the_texture_its_map_shows()
    {
        using var rig = new Rig();
        // The camera is found by the name that Rig gave the radar's object, so the two strings
        // must stay equal.
        var nav = GameObject.Find("Navigation View")!.GetComponent<Camera>()!;
        var map = rig.Radar.innerMap!.GetComponent<Image>()!;

        Assert.NotNull(nav.TargetTexture);
        Assert.Same(nav.TargetTexture!.Texture, map.Sprite!.Texture);
        Assert.True(nav.Orthographic);
        Assert.Equal(HouseRadar.Range, nav.OrthographicSize);
        Assert.Equal(1f, nav.Aspect);
        Assert.NotSame(nav, Camera.Main);
    }

    [Fact]
    public void A_marker_in_a_scene_without_radar_removes_its_object()
    {
        using var t = new Hearth.Engine.Testing.TestWorld();
        GameObject? thing = null;
        t.World.Build(() =>
        {
            thing = new GameObject("Thing");
            thing.AddComponent<MapMarker>();
        });
        t.Step();
        Assert.True(thing!.IsDestroyed);
        Assert.Contains("You should add Map prefab to your canvas", t.Log.At(LogLevel.Info));
        Assert.Contains(" Please, specify the marker sprite.", t.Log.At(LogLevel.Info));
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so 330 reads as -30: 870 % 360 = 150,
    /// less 180. Inputs below -540 would leave that range, because % keeps the sign.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees + 540f) % 360f) - 180f;
}
