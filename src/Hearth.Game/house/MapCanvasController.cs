/*
 * Turns world positions into icon positions on a round map. Awake collects the child parts and the
 * inner radius, and Update refreshes the tracked character and turns either the map or the arrow.
 * The markers drive the rest: each MapMarker finds the radar through Instance and passes itself to
 * checkIn every frame, which hides it or hands it to Place. Distances and directions use x and z
 * only, so height never matters.
 */
using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The radar: places each marked object's icon by its direction and distance from the selected
/// character, within <see cref="radarDistance"/> × <see cref="scale"/>; farther ones are hidden,
/// or pinned to the rim and faded out to <see cref="maxRadarDistance"/>. Either the map turns with
/// her or the centre arrow shows her heading.
/// </summary>
public sealed class MapCanvasController : Behaviour
{
    public Transform? playerTransform;
    public float radarDistance = 10f;
    public bool hideOutOfRadius = true;
    public bool useOpacity = true;
    public float maxRadarDistance = 10f;
    public bool rotateMap;
    public float scale = 1f;
    public float minimalOpacity = 0.3f;
    public RectTransform? mapRect;
    public InnerMap? innerMap;
    public MapArrow? mapArrow;
    public MarkerGroup? markerGroup;
    public float innerMapRadius;

    /// <summary>The one radar of the scene, looked up when the slot is empty; null (logged) when there is none or more than one.</summary>
    public static MapCanvasController? Instance
    {
        get
        {
            // The found radar is kept in a holder obtained from the current world, so the scene
            // search runs again only while the holder is empty or its radar is no longer alive.
            var slot = World.Current.Service(static _ => new Slot());
            if (slot.Value.IsAlive())
            {
                return slot.Value;
            }

            var found = FindObjectsOfType<MapCanvasController>();
            if (found.Length == 0)
            {
                Log.Info("You should add Map prefab to your canvas");
            }
            else if (found.Length > 1)
            {
                Log.Info("You have more than one MapCanvasController in the scene.");
            }
            else
            {
                slot.Value = found[0];
            }

            return slot.Value.IsAlive() ? slot.Value : null;
        }
    }

    public InnerMap? InnerMapComponent => innerMap;

    public MarkerGroup? MarkerGroup => markerGroup;

    /// <summary>Horizontal distance (x and z only) from the character to <paramref name="other"/>.</summary>
    public float distanceToPlayer(Vector3 other)
    {
        var p = playerTransform!.Position;
        return new Vector2(other.X - p.X, other.Z - p.Z).Length();
    }

    public void checkIn(MapMarker marker)
    {
        // With no living character there is nothing to measure from, so the marker keeps whatever
        // visibility and place it last had.
        if (!playerTransform.IsAlive())
        {
            return;
        }

        if (!marker.isActive)
        {
            if (marker.isVisible())
            {
                marker.hide();
            }

            return;
        }

        // Both limits are scaled, so raising scale widens the covered area: a radarDistance of 10
        // at scale 2 reaches 20 world units.
        var r = radarDistance * scale;
        var m = maxRadarDistance * scale;
        var position = marker.getPosition();
        var d = distanceToPlayer(position);
        if (d <= r)
        {
            Place(marker, position, d, r, 1f);
            return;
        }

        // Beyond the inner limit an icon survives only when hiding is off and it lies within the
        // outer limit.
        if (hideOutOfRadius || d > m)
        {
            if (marker.isVisible())
            {
                marker.hide();
            }

            return;
        }

        var opacity = 1f;
        if (useOpacity)
        {
            if (m - r <= 0f)
            {
                Log.Info("Max radar distance should be bigger than radar distance");
                return;
            }

            // Fades linearly from the inner to the outer limit, but not below minimalOpacity. With
            // r = 10, m = 20 and a minimum of 0.3, d = 15 gives 0.5, while d = 19 gives 0.1 and is
            // raised to 0.3.
            opacity = MathF.Max(1f - ((d - r) / (m - r)), minimalOpacity);
        }

        // Passing r as the placing distance makes the ratio in Place 1, which pins the icon to the
        // rim whatever its real distance.
        Place(marker, position, r, r, opacity);
    }

    protected override void Awake()
    {
        mapRect = Transform as RectTransform;
        innerMap = GetComponentInChildren<InnerMap>(includeInactive: true);
        mapArrow = GetComponentInChildren<MapArrow>(includeInactive: true);
        markerGroup = GetComponentInChildren<MarkerGroup>(includeInactive: true);
        if (innerMap is null)
        {
            Log.Info("InnerMap component is missing from children");
        }

        if (mapArrow is null)
        {
            Log.Info("MapArrow component is missing from children");
        }

        if (markerGroup is null)
        {
            Log.Info("MerkerGroup component is missing. It must be a child of InnerMap");
        }

        // Measured once here, so a later resize of the inner area does not reach the placing of
        // icons.
        innerMapRadius = innerMap?.getMapRadius() ?? 0f;
    }

    protected override void Update()
    {
        // Read again each frame so that a change of selection is followed; it becomes null when no
        // living character is selected, and checkIn then does nothing.
        playerTransform = HouseCharacters.Selected()?.Transform;
        if (playerTransform is null)
        {
            return;
        }

        var h = playerTransform.EulerAngles.Y;
        if (rotateMap)
        {
            if (mapRect is not null)
            {
                mapRect.LocalRotation = Rotations.Euler(0f, 0f, h);
            }

            mapArrow?.rotate(Quaternion.Identity);
        }
        else
        {
            // The arrow takes the heading with its sign reversed, while a turning map takes it as
            // is: a heading of 90 turns the arrow by -90 about z, or the map by +90.
            mapArrow?.rotate(Rotations.Euler(0f, 0f, -h));
        }
    }

    private void Place(MapMarker marker, Vector3 position, float placing, float r, float opacity)
    {
        if (!marker.isVisible())
        {
            marker.show();
        }

        var p = playerTransform!.Position;
        var direction = new Vector2(position.X - p.X, position.Z - p.Z);
        // Normalizing a zero vector would give NaN, so a marker practically on top of the
        // character gets no direction and lands in the centre.
        direction = direction.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        // Half the icon's size is taken off the radius so that a pinned icon stays inside the rim.
        // With a radius of 50, a size of 6.5 and a marker 5 away out of r = 10, the offset is 0.5
        // × 46.75 = 23.375.
        marker.setLocalPos(direction * (placing / r) * (innerMapRadius - (marker.markerSize * 0.5f)));
        marker.setOpacity(opacity);
    }

    private sealed class Slot
    {
        public MapCanvasController? Value;
    }
}
