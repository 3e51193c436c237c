using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>One shirt material worn by several characters: a change puts it in the second material slot of each one's skinned mesh.</summary>
public sealed class SharedShirtManager : Behaviour
{
    public const int ShirtSlot = 1;

    public Material? sharedShirtMaterial;
    public List<GameObject> characters = [];

    public void ChangeSharedShirt(Material? newShirtMaterial)
    {
        sharedShirtMaterial = newShirtMaterial;
        ApplySharedShirtToAllCharacters();
    }

    public void ApplySharedShirtToAllCharacters()
    {
        for (var i = 0; i < characters.Count; i++)
        {
            if (!characters[i].IsAlive() || characters[i].GetComponent<SkinnedMeshRenderer>() is not { } skin || skin.MaterialCount <= ShirtSlot)
            {
                continue;
            }

            var slots = skin.SharedMaterials;
            slots[ShirtSlot] = sharedShirtMaterial;
            skin.SharedMaterials = slots;
        }
    }
}
