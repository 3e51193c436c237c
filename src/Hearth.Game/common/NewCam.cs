using System.Numerics;
using System.Runtime.CompilerServices;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// Keeps the character in sight: pulls the camera in front of an obstacle on
/// <see cref="occlusionLayerMask"/> that stands between it and the character, and fades the
/// walls on <see cref="fadeLayerMask"/> (with what hangs on them) that cross the lines from the
/// lens to <see cref="fadeTarget"/>, so the view never has to jump in past them.
/// </summary>
public sealed class NewCam : Behaviour
{
    private const float WallGap = 0.2f;

    // How far a renderer may reach past a wall's collider and still count as part of that wall (caps, pictures, sills).
    private const float WallReach = 0.25f;

    // Renderers whose top lies this low are floors, rugs and thresholds: they never hide her.
    private const float FloorTop = 0.05f;

    // Where the sight lines end on her: feet, chest either side, and head, in metres above her feet.
    private static readonly Vector3[] SightPoints =
    [
        new(0f, 0.25f, 0f),
        new(-0.22f, 1.0f, 0f),
        new(0.22f, 1.0f, 0f),
        new(0f, 1.0f, 0f),
        new(0f, 1.75f, 0f),
    ];

    private readonly Dictionary<Collider, WallFade[]> _walls = [];
    private readonly List<WallFade> _fades = [];
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private bool _collected;

    public GameObject? playerObject;
    public LayerMask occlusionLayerMask = LayerMask.Everything;
    public bool useOcclusion = true;

    /// <summary>Walls that fade rather than pull the lens in; nothing by default.</summary>
    public LayerMask fadeLayerMask = LayerMask.Nothing;

    /// <summary>What the faded walls and their renderers are collected from, once.</summary>
    public Transform? fadeRoot;

    /// <summary>The character whose body must stay visible; the sight lines end on her.</summary>
    public Transform? fadeTarget;

    /// <summary>Opacity of a wall in the way.</summary>
    public float fadedAlpha = 0.2f;

    /// <summary>Seconds a wall takes to fade out or come back.</summary>
    public float fadeSeconds = 0.15f;

    /// <summary>The opacity of the most solid of a wall's renderers now: 1 when solid or not a faded wall.</summary>
    public float AlphaOf(Collider wall)
    {
        if (!_walls.TryGetValue(wall, out var fades) || fades.Length == 0)
        {
            return 1f;
        }

        var most = 0f;
        for (var i = 0; i < fades.Length; i++)
        {
            most = MathF.Max(most, fades[i].Alpha);
        }

        return most;
    }

    /// <summary>True when <paramref name="wall"/> is one this camera fades.</summary>
    public bool Fades(Collider wall) => _walls.ContainsKey(wall);

    protected override void LateUpdate()
    {
        Fade();
        if (!useOcclusion || !playerObject.IsAlive())
        {
            return;
        }

        var player = playerObject.Transform;
        if (!Physics.Linecast(player.Position, Transform.Position, out var hit, occlusionLayerMask))
        {
            return;
        }

        // Trigger volumes and the character's own body never hide her.
        if (hit.Collider.IsTrigger || hit.Transform.IsChildOf(player))
        {
            return;
        }

        Transform.Position = hit.Point + (WallGap * hit.Normal);
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < _fades.Count; i++)
        {
            _fades[i].Restore();
        }
    }

    private void Fade()
    {
        if (fadeLayerMask.Value == 0 || !fadeTarget.IsAlive() || !fadeRoot.IsAlive())
        {
            return;
        }

        if (!_collected)
        {
            Collect();
        }

        for (var i = 0; i < _fades.Count; i++)
        {
            _fades[i].Wanted = false;
        }

        var lens = Transform.Position;
        var right = Transform.Right;
        var feet = fadeTarget.Position;
        for (var p = 0; p < SightPoints.Length; p++)
        {
            var point = feet + (SightPoints[p].X * right) + (SightPoints[p].Y * Vector3.UnitY);
            var toward = point - lens;
            var length = toward.Length();
            if (length < 1e-4f)
            {
                continue;
            }

            var count = Physics.RaycastNonAlloc(lens, toward / length, _hits, length, fadeLayerMask, QueryTriggerInteraction.Ignore);
            for (var h = 0; h < count; h++)
            {
                if (_walls.TryGetValue(_hits[h].Collider, out var fades))
                {
                    for (var f = 0; f < fades.Length; f++)
                    {
                        fades[f].Wanted = true;
                    }
                }
            }
        }

        var step = fadeSeconds > 0f ? (1f - fadedAlpha) * Time.DeltaTime / fadeSeconds : 1f;
        for (var i = 0; i < _fades.Count; i++)
        {
            var fade = _fades[i];
            fade.Ease(fade.Wanted ? fadedAlpha : 1f, step);
        }
    }

    // Each wall collider takes the renderers that lie within reach of it and above the floor:
    // the slab itself, its cap, and pictures, windows and hooks on it. Those renderers stop
    // being merged with the still scenery, so a fade changes one draw, not the whole batch.
    // Compiled optimised at once: entered part-way through its loops by on-stack replacement,
    // this method crashed the runtime with an access violation (Release, tiered compilation).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect()
    {
        _collected = true;
        var renderers = fadeRoot!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var colliders = fadeRoot.GameObject.GetComponentsInChildren<Collider>(includeInactive: true);
        var byRenderer = new Dictionary<MeshRenderer, WallFade>();
        var members = new List<WallFade>();
        foreach (var wall in colliders)
        {
            if (wall.IsTrigger || !fadeLayerMask.Contains(wall.GameObject.Layer))
            {
                continue;
            }

            var reach = wall.Bounds.Expanded(WallReach);
            members.Clear();
            foreach (var renderer in renderers)
            {
                var bounds = renderer.Bounds;
                if (bounds.Max.Y < FloorTop || !Inside(bounds, reach) || renderer.SharedMaterial is not { } material || !SurfaceKindsOpaque(material))
                {
                    continue;
                }

                if (!byRenderer.TryGetValue(renderer, out var fade))
                {
                    fade = new WallFade(renderer, material);
                    byRenderer.Add(renderer, fade);
                    _fades.Add(fade);
                    renderer.IsStatic = false;
                }

                members.Add(fade);
            }

            _walls[wall] = [.. members];
        }
    }

    private static bool SurfaceKindsOpaque(Material material) => material.Shader is ShaderKind.Lit or ShaderKind.Unlit;

    private static bool Inside(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z &&
        inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;
}
