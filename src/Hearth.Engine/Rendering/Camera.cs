using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Rendering;

/// <summary>
/// A view of the scene from the object's position, looking along its forward (+Z) with its up
/// (+Y), perspective or orthographic. Screen points are in pixels of the window with (0, 0) at
/// the top-left and y growing downwards, like the mouse; viewport points are fractions of the
/// camera's own rectangle, also from its top-left. The z of a screen or viewport point is the
/// distance in front of the camera along its forward, in world units. Changes apply to the
/// next conversion and the next draw; cameras draw in increasing <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;
    private float _depth;
    private RenderWorld? _registry;

    /// <summary>The first enabled, active camera tagged "MainCamera" (in the order they were enabled), or null.</summary>
    public static Camera? Main => RenderWorld.Of(Runtime.World.Current).MainCamera;

    /// <summary>Orthographic (true) or perspective (false) projection.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, 1..179 (perspective).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Mathf.Clamp(value, 1f, 179f);
    }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Nearest drawn distance in world units.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance in world units.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order among cameras: lower depths draw first, higher ones on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            _registry?.MarkOrderDirty();
        }
    }

    /// <summary>Object layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The part of the window drawn into, as fractions from the top-left: (0, 0, 1, 1) is the whole window.</summary>
    public RectangleF ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The picture this camera draws into instead of the window, or null for the window. Its
    /// viewport and screen points are then in the target's pixels.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the window (or of <see cref="TargetTexture"/>) drawn into, in pixels from the top-left.</summary>
    public RectangleF PixelRect
    {
        get
        {
            var v = ViewportRect;
            if (TargetTexture is { } target)
            {
                return new RectangleF(v.X * target.Width, v.Y * target.Height, v.Width * target.Width, v.Height * target.Height);
            }

            var screen = RenderWorld.Of(World).Screen;
            return new RectangleF(v.X * screen.Width, v.Y * screen.Height, v.Width * screen.Width, v.Height * screen.Height);
        }
    }

    /// <summary>Width of the drawn area in pixels.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>Height of the drawn area in pixels.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the drawn area.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>
    /// World to view space (row vectors): x right, y up, z forward along the camera, in world units.
    /// The camera's scale is ignored.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// View to clip space (row vectors). After dividing by w, x and y run −1..1 across the
    /// drawn area (y up) and z runs −1 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 ProjectionMatrix => CameraProjection.Matrix(this);

    /// <summary>A world point as a screen point: pixels from the top-left, z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A world point as a viewport point: fractions of the drawn area from its top-left, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var ndc = CameraProjection.ViewToNdc(this, view);
        return new Vector3((ndc.X + 1f) * 0.5f, (1f - ndc.Y) * 0.5f, view.Z);
    }

    /// <summary>
    /// The world point under a screen point (pixels from the top-left) at z world units in front of
    /// the camera. With a perspective camera a z of 0 gives the camera's own position.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The world point under a viewport point (fractions from the top-left) at z world units in front.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndc = new Vector2((viewport.X * 2f) - 1f, 1f - (viewport.Y * 2f));
        var view = CameraProjection.NdcToView(this, ndc, viewport.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the top-left), in world units.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point (fractions from the top-left).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>A screen point (pixels) as a viewport point (fractions of the drawn area); z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>A viewport point (fractions) as a screen point (pixels); z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    internal long RegistrationOrder { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _registry = RenderWorld.Of(World);
        _registry.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _registry?.Unregister(this);
        _registry = null;
    }
}
