using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Cycles a mesh through its first three textures, one a second, for as long as it is shown: a television's picture, a turning mobile.</summary>
public sealed class Meshtexture_change : Behaviour
{
    public const float StepSeconds = 1f;

    private static readonly WaitForSeconds Step = new(StepSeconds);

    public MeshRenderer? mat;
    public List<Texture2D> texture = [];

    public void change_texture() => StartRoutine(Cycle());

    protected override void Start() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Step;
                if (mat.IsAlive() && i < texture.Count && mat.Material is { } material)
                {
                    material.SetTexture(Material.MainTextureProperty, texture[i]);
                }
            }
        }
    }
}
