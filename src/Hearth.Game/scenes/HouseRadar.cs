using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The radar of a house screen, top right under the balances: the rooms around her drawn from
/// the navigation camera (a top-down view at a fixed offset from her, rendering into a texture)
/// inside a round frame, her heading arrow in the middle and the pins of what is marked.
/// </summary>
public static class HouseRadar
{
    public const int SortOrder = 4;
    public const float Side = 320f;
    public const float Rim = 16f;
    public const float PinSize = 34f;
    public const int PicturePixels = 256;
    public const int PictureRefreshFrames = 2;

    /// <summary>World range shown inside the rim, metres.</summary>
    public const float Range = 9f;

    /// <summary>Pins are held at the rim and faded out to this distance, metres.</summary>
    public const float PinnedRange = 30f;

    public const float CameraHeight = 18f;

    public static readonly Color Checkpoint = Color.FromHex("#FF9F43");
    public static readonly Color DogPin = CharacterFactory.DogPatch;
    public static readonly Color ChildPin = Color.FromHex("#FCD77A");
    public static readonly Color ItemPin = Color.FromHex("#7ED6B2");
    private static readonly Color Floorless = Color.FromHex("#BFE3A6");

    /// <summary>The radar, the navigation camera drawing into it and the objective pin.</summary>
    public static MapCanvasController Build(GameObject navigationView)
    {
        var canvas = Theme.Canvas("Radar Canvas", SortOrder);
        var root = Theme.Place("Radar", canvas.Transform, new Vector2(1f, 1f), new Vector2(-(Side * 0.5f) - 40f, -(Side * 0.5f) - 150f), new Vector2(Side));
        var frame = root.GameObject.AddComponent<Image>();
        frame.Color = Theme.Cream;
        frame.CornerRadius = Side * 0.5f;
        frame.OutlineWidth = 5f;
        frame.OutlineColor = Theme.Ink;
        frame.RaycastTarget = false;

        // The rooms slide under the pins by well under a pixel a frame: every other frame will do.
        var picture = new RenderTexture(PicturePixels, PicturePixels, "Radar Picture") { RefreshEvery = PictureRefreshFrames };
        var inner = Theme.Place("Inner Map", root, new Vector2(0.5f), Vector2.Zero, new Vector2(Side - (2f * Rim)));
        var map = inner.GameObject.AddComponent<Image>();
        map.Sprite = Sprite.Create(picture.Texture);
        map.CornerRadius = (Side * 0.5f) - Rim;
        map.RaycastTarget = false;
        inner.GameObject.AddComponent<InnerMap>();

        var pins = Theme.Place("Marker Group", inner, new Vector2(0.5f), Vector2.Zero, new Vector2(Side - (2f * Rim)));
        pins.GameObject.AddComponent<MarkerGroup>();

        var arrow = Theme.Place("Heading Arrow", root, new Vector2(0.5f), Vector2.Zero, new Vector2(44f));
        var arrowImage = arrow.GameObject.AddComponent<Image>();
        arrowImage.Sprite = HouseRadarArt.Arrow;
        arrowImage.Color = Theme.Violet;
        arrowImage.RaycastTarget = false;
        arrow.GameObject.AddComponent<MapArrow>();

        var radar = root.GameObject.AddComponent<MapCanvasController>();
        radar.radarDistance = Range;
        radar.maxRadarDistance = PinnedRange;
        radar.hideOutOfRadius = false;
        radar.useOpacity = true;

        var camera = navigationView.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Range;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = CameraHeight + 6f;
        camera.Depth = -10f;
        camera.BackgroundColor = Floorless;
        camera.TargetTexture = picture;

        var beacon = new GameObject("Objective Beacon");
        var pin = Mark(beacon, Checkpoint);
        beacon.AddComponent<ObjectiveBeacon>().marker = pin;
        return radar;
    }

    /// <summary>Marks <paramref name="target"/> on the radar with a pin of <paramref name="tint"/>.</summary>
    public static MapMarker Mark(GameObject target, Color tint)
    {
        var marker = target.AddComponent<MapMarker>();
        marker.markerSprite = HouseRadarArt.Pin;
        marker.markerSize = PinSize;
        marker.tint = tint;
        return marker;
    }

    /// <summary>The navigation view: a top-down camera rig kept at a fixed offset from <paramref name="mother"/>.</summary>
    public static GameObject NavigationView(GameObject mother)
    {
        var go = new GameObject("Navigation View");
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        go.Transform.Position = mother.Transform.Position + new Vector3(0f, CameraHeight, 0f);
        var nav = go.AddComponent<targetCameraForNav>();
        nav.offset = new Vector3(0f, CameraHeight, 0f);
        nav.player = mother;
        return go;
    }
}
