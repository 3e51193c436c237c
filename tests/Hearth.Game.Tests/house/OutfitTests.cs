/*
 * Checks the components that change how characters look: the outfit buttons, the shared shirt, the
 * textures by selected character, the cutscene body and the wardrobe. The button and shirt tests
 * call the component directly in a bare TestWorld. The others need a list of players and a stored
 * selection, so they use a gameplay or chore fixture and let the component act during a step or
 * after an entry. Much of the checking is about what must stay untouched, such as further material
 * slots or a hidden spare character.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.house;

public class OutfitTests
{
    [Fact]
    public void Two_outfit_buttons_in_a_row_leave_only_the_last_choice_on_all_three_models()
    {
        using var t = new TestWorld();
        // First index is the model (hers, the son's, the cutscene body), second is the outfit,
        // counted from zero.
        var sets = new GameObject[3][];
        for (var s = 0; s < 3; s++)
        {
            sets[s] = [new($"{s} 1"), new($"{s} 2"), new($"{s} 3")];
        }

        var done = Visits.Hidden("Done");
        var change = new GameObject("Buttons").AddComponent<Clothe_change>();
        (change.Pick_1, change.Pick_2, change.Pick_3) = (sets[0][0], sets[0][1], sets[0][2]);
        (change.Pick_1_AI, change.Pick_2_AI, change.Pick_3_AI) = (sets[1][0], sets[1][1], sets[1][2]);
        (change.Pick_cutscene1, change.Pick_cutscene2, change.Pick_cutscene3) = (sets[2][0], sets[2][1], sets[2][2]);
        change.done = done;

        change.Select_3();
        // No step runs between the two calls, so the second has to undo the first at once: only
        // entry 0 of each set may stay active.
        change.Select_1();

        foreach (var set in sets)
        {
            Assert.Equal([true, false, false], Array.ConvertAll(set, v => v.ActiveSelf));
        }

        Assert.True(done.ActiveSelf);
    }

    /// <summary>
    /// Slot 0 is skin and slot 1 the shirt. Slots from 2 on must keep their material, and a
    /// character with a single slot must not gain one.
    /// </summary>
    [Fact]
    public void A_shared_shirt_fills_the_second_slot_of_every_skinned_character_and_none_clears_it()
    {
        using var t = new TestWorld();
        var skin = new Material(name: "Skin");
        var old = new Material(name: "Old Shirt");
        var shirt = new Material(name: "Shirt");
        GameObject Character(string name, int slots)
        {
            var go = new GameObject(name);
            var renderer = go.AddComponent<SkinnedMeshRenderer>();
            var materials = new Material?[slots];
            for (var i = 0; i < slots; i++)
            {
                materials[i] = i == 0 ? skin : old;
            }

            renderer.SharedMaterials = materials;
            return go;
        }

        var two = Character("Two", 2);
        var three = Character("Three", 3);
        var one = Character("One", 1);
        var manager = new GameObject("Shirts").AddComponent<SharedShirtManager>();
        // The character with one slot and the object without a renderer come before the last one,
        // so its new shirt proves that neither stops the loop.
        manager.characters.AddRange([two, one, new GameObject("No Renderer"), three]);

        manager.ChangeSharedShirt(shirt);
        Assert.Equal<Material?>([skin, shirt], two.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials);
        Assert.Equal<Material?>([skin, shirt, old], three.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials);
        Assert.Equal<Material?>([skin], one.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials);

        // Null is a valid choice: it empties slot 1 and does not mean leaving the shirt as it is.
        manager.ChangeSharedShirt(null);
        Assert.Null(two.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials[1]);
        Assert.Null(three.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials[1]);
        Assert.Same(old, three.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials[2]);
    }

    /// <summary>
    /// There are two players but three textures. Selection 2 has a texture and still changes
    /// nothing, so the limit is the number of players.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_look_follows_the_selected_character_and_a_selection_past_the_last_changes_nothing(int selected, bool changed)
    {
        // The selection is stored through the before hook, so it is in place when the fixture
        // builds the level.
        using var f = new GameplayFixture(levels: 1, before: () => GR_SaveData.instance.finalPlayer = selected);
        Assert.Equal(2, f.Controller.players.Count);
        var textures = new List<Texture2D> { new(2, 2, "Look 0"), new(2, 2, "Look 1"), new(2, 2, "Look 2") };
        SkinnedMeshRenderer? mesh = null;
        f.World.World.Build(() =>
        {
            var body = new GameObject("Body");
            mesh = body.AddComponent<SkinnedMeshRenderer>();
            mesh.SharedMaterials = [new Material(name: "A"), new Material(name: "B"), new Material(name: "C")];
            var looks = body.AddComponent<MaterialsChange>();
            (looks.SichuMesh, looks.SichueTexture) = (mesh, textures);
        });
        // The look is applied by the component during the step; the test calls nothing on it.
        f.World.Step();

        var slots = mesh!.SharedMaterials;
        Assert.Equal(changed ? textures[1] : null, slots[0]!.MainTexture);
        Assert.Equal(changed ? textures[1] : null, slots[1]!.MainTexture);
        // Only the first two materials take the look, so the third has no texture in either case.
        Assert.Null(slots[2]!.MainTexture);
        Assert.NotNull(MaterialsChange.instance);
    }

    /// <summary>
    /// Character 1 is selected in both cases. Body 0 is shown as long as the first character
    /// exists, and body 1 only once that one is destroyed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_cutscene_body_is_the_first_character_present_whatever_is_selected(bool firstDestroyed, int shown)
    {
        using var f = new GameplayFixture(levels: 1, before: () => GR_SaveData.instance.finalPlayer = 1);
        if (firstDestroyed)
        {
            EngineObject.Destroy(f.Controller.players[0]);
            // Lets the destruction take effect before Player_assign looks for the first character.
            f.World.Step();
        }

        var bodies = new GameObject[5];
        var stand = new GameObject("Stand-in");
        f.World.World.Build(() =>
        {
            for (var i = 0; i < bodies.Length; i++)
            {
                bodies[i] = new GameObject("Body " + i);
            }

            var assign = new GameObject("Assign").AddComponent<Player_assign>();
            (assign.current_player, assign.body, assign.body1, assign.body2, assign.body3, assign.body4) = (stand, bodies[0], bodies[1], bodies[2], bodies[3], bodies[4]);
        });
        f.World.Step();

        for (var i = 0; i < bodies.Length; i++)
        {
            Assert.Equal(i == shown, bodies[i].ActiveSelf);
        }

        Assert.False(stand.ActiveSelf);
    }

    /// <summary>
    /// Follows one visit in three stages: the panel on entry, the swap of doors and characters
    /// after the wait, and the return through _characterOn.
    /// </summary>
    [Fact]
    public void The_wardrobe_opens_the_unlock_panel_at_once_and_a_second_later_opens_up_and_sets_her_aside()
    {
        using var f = new ChoreFixture(selected: 1);
        var next = Visits.Hidden("Next");
        var (openL, openR, doorL, doorR, buttons, caption) = (Visits.Hidden("L open"), Visits.Hidden("R open"), new GameObject("L"), new GameObject("R"), Visits.Hidden("Buttons"), Visits.Hidden("Caption"));
        var son = new GameObject("Son");
        var wardrobe = f.Add<Select_Clothe>(w =>
        {
            (w.Next, w._anim_L, w._anim_R, w.Door_L, w.Door_R, w.btn, w.btn_1, w.Ai_child, w.levelComplete) = (next, openL, openR, doorL, doorR, buttons, caption, son, true);
            // The wardrobe is its own checkpoint, so it stays active during the wait and hides
            // itself with the delayed part.
            w.This = w.GameObject;
        });
        // Hidden before the visit, so the later checks can tell whether the wardrobe wakes a
        // character it did not put aside.
        f.Controller.players[0].SetActive(false);
        f.Enter(wardrobe);
        Assert.True(f.PanelShown);
        Assert.True(wardrobe.GameObject.ActiveSelf);

        // Just past one second, when the closed doors have given way to the open ones and the
        // outfit buttons are up.
        f.World.RunSeconds(1.05f);
        Assert.True(openL.ActiveSelf && openR.ActiveSelf && buttons.ActiveSelf && caption.ActiveSelf && next.ActiveSelf);
        Assert.False(doorL.ActiveSelf || doorR.ActiveSelf || son.ActiveSelf || wardrobe.GameObject.ActiveSelf);

        // The mother she plays steps aside and back; the list's first, a hidden spare, stays hidden.
        Assert.False(f.Controller.players[1].ActiveSelf);
        // Called while the wardrobe's own object is already inactive; it must still bring back the
        // selected mother and the son.
        wardrobe._characterOn();
        Assert.True(f.Controller.players[1].ActiveSelf);
        Assert.False(f.Controller.players[0].ActiveSelf);
        Assert.True(son.ActiveSelf);
    }
}
