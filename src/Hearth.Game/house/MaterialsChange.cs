/*
 * Start applies the texture at the stored selection index to the mesh, and ActivePlayers can be
 * called again after the selection changes. Awake records the component in a holder kept by the
 * current world, so the last one to wake is what instance returns.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>Skins a character with the texture of the selected character: both of its first two material slots.</summary>
public sealed class MaterialsChange : Behaviour
{
    public SkinnedMeshRenderer? SichuMesh;
    public List<Texture2D> SichueTexture = [];

    /// <summary>The scene's recorded component, or null.</summary>
    public static MaterialsChange? instance
    {
        get => World.Current.Service(static _ => new Slot()).Value;
        set => World.Current.Service(static _ => new Slot()).Value = value;
    }

    public void ActivePlayers()
    {
        var s = GR_SaveData.instance.finalPlayer;
        var players = GR_GameController.Live?.players;
        // The index must fit both the character list and the texture list; otherwise the mesh
        // keeps its present look.
        if (players is null || s < 0 || s >= players.Count || s >= SichueTexture.Count || !SichuMesh.IsAlive())
        {
            return;
        }

        var slots = SichuMesh.Materials;
        for (var i = 0; i < slots.Length && i < 2; i++)
        {
            // Works on the material objects themselves, so the array need not be assigned back;
            // empty slots are skipped.
            slots[i]?.SetTexture(Material.MainTextureProperty, SichueTexture[s]);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start() => ActivePlayers();

    private sealed class Slot
    {
        public MaterialsChange? Value;
    }
}
