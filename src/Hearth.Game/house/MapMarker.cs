/*
 * Start builds the icon and parents it to the radar's marker group, and Update then hands this
 * marker to the radar's checkIn each frame. The radar answers through show, hide, setLocalPos and
 * setOpacity, so the decision where and whether the icon appears lies there. Until Start has set
 * markerImage, those four do nothing.
 */
using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Puts its object on the radar: an icon under the radar's marker group, placed by the radar every frame.</summary>
public sealed class MapMarker : Behaviour
{
    public Sprite? markerSprite;
    public float markerSize = 6.5f;
    public bool isActive = true;
    public Image? markerImage;

    /// <summary>The icon's colour at full opacity; the radar only changes its alpha.</summary>
    public Color tint = Color.White;

    private MapCanvasController? _radar;

    public void show() => markerImage?.GameObject.SetActive(true);

    public void hide() => markerImage?.GameObject.SetActive(false);

    public bool isVisible() => markerImage is not null && markerImage.GameObject.ActiveSelf;

    public Vector3 getPosition() => Transform.Position;

    public void setLocalPos(Vector2 pos)
    {
        if (markerImage is not null)
        {
            ((RectTransform)markerImage.Transform).AnchoredPosition = pos;
        }
    }

    public void setOpacity(float opacity)
    {
        if (markerImage is not null)
        {
            // The alpha of tint is ignored; opacity replaces it.
            markerImage.Color = new Color(tint.R, tint.G, tint.B, opacity);
        }
    }

    protected override void Start()
    {
        if (markerSprite is null)
        {
            Log.Info(" Please, specify the marker sprite.");
        }

        var icon = RectTransform.Create("Marker");
        var image = icon.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        _radar = MapCanvasController.Instance;
        // Without a radar to report to, the whole marked object is destroyed, not just this
        // component.
        if (_radar is null)
        {
            Destroy(GameObject);
            return;
        }

        if (_radar.markerGroup is { } group)
        {
            icon.SetParent(group.Transform, worldPositionStays: false);
        }

        markerImage = image;
        image.Sprite = markerSprite;
        // Half the side as corner radius makes the square icon round: 3.25 for a size of 6.5.
        image.CornerRadius = markerSize * 0.5f;
        icon.AnchoredPosition = Vector2.Zero;
        icon.LocalScale = Vector3.One;
        icon.SizeDelta = new Vector2(markerSize, markerSize);
        // Stays hidden until checkIn finds it in range, so it does not flash up in the centre.
        hide();
    }

    protected override void Update()
    {
        if (_radar.IsAlive())
        {
            _radar.checkIn(this);
        }

        if (markerImage is not null)
        {
            // Resetting the world rotation keeps the icon upright when the map above it turns.
            markerImage.Transform.Rotation = Quaternion.Identity;
        }
    }

    protected override void OnDestroy()
    {
        // The icon hangs under the radar rather than under this object, so it has to be destroyed
        // separately.
        if (markerImage.IsAlive())
        {
            Destroy(markerImage.GameObject);
        }
    }
}
