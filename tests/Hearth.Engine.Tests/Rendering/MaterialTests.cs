/*
 * Checks a material's named properties and how renderers share, copy and replace materials. The
 * first two tests set values by name and read them back through the plain properties, with the
 * world's error list showing whether a name was accepted. The others follow material references
 * through a renderer, where it matters whether a property returns the shared object, a private
 * copy or a separate list.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Main_texture_name_reaches_the_main_texture_offset_scale_and_texture()
    {
        using var t = new TestWorld();
        var material = new Material(ShaderKind.Unlit, "arrows");
        var texture = new Texture2D(2, 2);

        // Values go in by name and are read through the matching properties; the offset is then
        // tried the other way round, which shows that both routes reach the same value.
        material.SetTextureOffset("_MainTex", new Vector2(1.5f, -0.25f));
        material.SetTextureScale("_MainTex", new Vector2(4f, 1f));
        material.SetTexture("_MainTex", texture);
        material.SetColor("_Color", Color.Red);

        Assert.Equal(new Vector2(1.5f, -0.25f), material.MainTextureOffset);
        Assert.Equal(new Vector2(4f, 1f), material.MainTextureScale);
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(Color.Red, material.Color);

        material.MainTextureOffset = new Vector2(30f, 0f);
        Assert.Equal(new Vector2(30f, 0f), material.GetTextureOffset("_MainTex"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Unknown_property_names_log_an_error_and_change_nothing()
    {
        using var t = new TestWorld();
        var material = new Material(ShaderKind.Lit, "wall");
        material.SetTextureOffset("_MainTex", new Vector2(1f, 2f));

        // Names are case-sensitive, so "_maintex" is unknown and the offset set above must
        // survive.
        material.SetTextureOffset("_maintex", new Vector2(9f, 9f));
        material.SetColor("_Tint", Color.Blue);
        material.SetTexture("_BumpMap", new Texture2D(1, 1));

        Assert.Equal(new Vector2(1f, 2f), material.MainTextureOffset);
        Assert.Equal(Vector2.Zero, material.GetTextureOffset("_Missing"));
        Assert.Equal(Color.White, material.Color);
        Assert.Null(material.GetTexture("_BumpMap"));
        // Three rejected writes and two rejected reads, of "_Missing" and "_BumpMap", make five.
        // The count therefore has to be checked after those reads.
        Assert.Equal(5, t.Errors.Count());
        Assert.Contains(t.Errors, e => e.Contains("'_maintex'", StringComparison.Ordinal) && e.Contains("'wall'", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_while_the_shared_one_stays()
    {
        using var t = new TestWorld();
        var shared = new Material(ShaderKind.Transparent, "glass");
        var a = Primitive.Create(PrimitiveType.Box, "a", shared).GetComponent<MeshRenderer>()!;
        var b = Primitive.Create(PrimitiveType.Box, "b", shared).GetComponent<MeshRenderer>()!;

        // Reading Material is what makes the copy, even when the aim is only to set a colour on
        // it. Later reads return the same copy, and SharedMaterial then returns it too, so this
        // renderer no longer refers to the shared material.
        a.Material!.Color = Color.Red.WithAlpha(0.5f);
        Assert.NotSame(shared, a.Material);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal("glass (Instance)", a.Material.Name);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        // Going through SharedMaterial makes no copy, so the change lands on the shared material
        // itself, while the first renderer's copy stays red.
        b.SharedMaterial!.Color = Color.Green;
        Assert.Equal(Color.Green, shared.Color);
        Assert.Equal(Color.Red.WithAlpha(0.5f), a.Material.Color);
    }

    [Fact]
    public void Replacing_one_slot_of_a_material_list_keeps_the_others()
    {
        using var t = new TestWorld();
        var skin = new Material(name: "skin");
        var shirt = new Material(name: "shirt");
        var trousers = new Material(name: "trousers");
        var renderer = new GameObject("boy").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterials = [skin, shirt, trousers];

        // The getter hands out a separate array. Editing it leaves the renderer alone until the
        // array is assigned back, which the check on slot 1 confirms.
        var list = renderer.SharedMaterials;
        var newShirt = new Material(name: "stripes");
        list[1] = newShirt;
        Assert.Same(shirt, renderer.MaterialSlots[1]);
        renderer.SharedMaterials = list;
        Assert.Equal([skin, newShirt, trousers], renderer.MaterialSlots.ToArray());

        // A null entry is allowed and keeps its place, so the slot count stays at 3 and the later
        // slots do not move up.
        list[1] = null;
        renderer.Materials = list;
        Assert.Null(renderer.MaterialSlots[1]);
        Assert.Equal(3, renderer.MaterialCount);
    }
}
