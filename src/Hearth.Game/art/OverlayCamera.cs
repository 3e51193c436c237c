using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// An orthographic camera whose world units are the window's pixels, origin bottom left: sprites
/// placed under a screen canvas then draw exactly where the canvas lays them out, beneath its UI.
/// </summary>
public sealed class OverlayCamera : Behaviour
{
    private const float Distance = 500f;

    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.NearClipPlane = 1f;
        _camera.FarClipPlane = Distance * 2f;
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var screen = Screen.Of(World);
        _camera!.OrthographicSize = screen.Height * 0.5f;
        Transform.Position = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, -Distance);
        Transform.Rotation = Quaternion.Identity;
    }
}
