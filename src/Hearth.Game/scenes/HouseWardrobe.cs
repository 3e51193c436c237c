using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The dressing step at the wardrobe: arriving opens its doors, she and the son step aside and
/// the three outfit buttons come up; the choice shows at once on her, on the son who follows
/// her and on the body of the mirror cutscene that "Done" plays before the chores go on.
/// </summary>
internal static class HouseWardrobe
{
    public const string Caption = "Pick today's outfit";
    public const string DoneWord = "Done";
    public const int SortOrder = 9;

    private static readonly Vector2 ButtonSize = new(400f, 120f);
    private const float ButtonGap = 36f;

    // From the anchor where she stands to the wardrobe's front, metres.
    private const float WardrobeReach = 0.795f;

    public static Select_Clothe Build(GameObject cp, GameObject next, Transform level, House house, GameObject mother, GameObject? child, HouseCutscene mirror)
    {
        var doors = new List<GameObject>(2);
        // Inactive parts are searched too, so a door that is currently hidden is still found. The
        // search order decides the sides: the first match becomes Door_L and the second Door_R.
        foreach (var part in house.Root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (part.GameObject.Name == "Wardrobe Door")
            {
                doors.Add(part.GameObject);
            }
        }

        var anchor = house.Anchors.Wardrobe;
        var front = anchor.Position + (anchor.Forward * WardrobeReach);
        // The height is dropped to zero because the door leaves are measured up from the floor,
        // whatever height the anchor has.
        var face = new Vector3(front.X, 0f, front.Z);
        // Two centimetres back along the anchor's forward puts the hung outfits just on her side
        // of the wardrobe's front.
        HouseOutfits.Hang(level, face + (anchor.Forward * -0.02f));
        var openL = OpenDoor(level, "Wardrobe Door Open L", face, anchor, -1f);
        var openR = OpenDoor(level, "Wardrobe Door Open R", face, anchor, 1f);

        var canvas = Theme.Canvas("Wardrobe Buttons", SortOrder);
        var root = RectTransform.Create("Wardrobe", canvas.Transform);
        root.FillParent();
        var caption = Theme.Panel("Wardrobe Caption", root, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(620f, 96f), Theme.Cream, 48f);
        Theme.Label("Words", caption.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 80f), Caption, Theme.ButtonSize, Theme.Ink, bold: true);
        // Three buttons of 400 and two gaps of 36 make a row 1272 units wide.
        var row = Theme.Place("Outfit Buttons", root, new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2((3f * ButtonSize.X) + (2f * ButtonGap), ButtonSize.Y));
        var change = row.GameObject.AddComponent<Clothe_change>();
        var buttons = new Button[HouseOutfits.All.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Centres the middle button: indices 0, 1 and 2 land at -436, 0 and 436. The offset of
            // 1 holds for three outfits only.
            var x = (i - 1) * (ButtonSize.X + ButtonGap);
            buttons[i] = ThemeButtons.Add("Outfit " + (i + 1), row, new Vector2(0.5f), new Vector2(x, 0f), ButtonSize, Color.Lerp(HouseOutfits.All[i].Color, Color.White, 0.55f), HouseOutfits.All[i].Name, IconKind.Heart);
            buttons[i].OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        }

        // Each button is tied by hand to its own Select method, so button, outfit index and Pick
        // number must keep the same order.
        buttons[0].OnClick.AddAuthored(change.Select_1);
        buttons[1].OnClick.AddAuthored(change.Select_2);
        buttons[2].OnClick.AddAuthored(change.Select_3);
        var done = ThemeButtons.Add("Outfit Done", root, new Vector2(1f, 0f), new Vector2(-170f, 270f), new Vector2(230f, 110f), Theme.Mint, DoneWord, IconKind.Play);

        var mine = HouseOutfits.Dress(mother, 1f);
        (change.boy, change.Pick_1, change.Pick_2, change.Pick_3) = (mother, mine[0], mine[1], mine[2]);
        // Without a son the _AI fields are left unset and Ai_child below is null.
        if (child is not null)
        {
            var his = HouseOutfits.Dress(child, HouseOutfits.ChildScale);
            (change.boy_AI, change.Pick_1_AI, change.Pick_2_AI, change.Pick_3_AI) = (child, his[0], his[1], his[2]);
        }

        var stand = mirror.standIn!;
        var theirs = HouseOutfits.Dress(stand, 1f);
        (change.boy_cutscene, change.Pick_cutscene1, change.Pick_cutscene2, change.Pick_cutscene3) = (stand, theirs[0], theirs[1], theirs[2]);
        change.done = done.GameObject;

        var select = cp.AddComponent<Select_Clothe>();
        (select.This, select.Next, select._anim_L, select._anim_R) = (cp, next, openL, openR);
        (select.Door_L, select.Door_R) = (doors.Count > 0 ? doors[0] : null, doors.Count > 1 ? doors[1] : null);
        (select.btn, select.btn_1, select.Ai_child) = (row.GameObject, caption.GameObject, child);

        done.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        done.OnClick.AddAuthored(select._characterOn);
        // Added last, after the click sound and _characterOn. HouseStories.Make leaves the
        // cutscene inactive, and activating it here is what starts it.
        done.OnClick.AddAuthored(() =>
        {
            row.GameObject.SetActive(false);
            caption.GameObject.SetActive(false);
            done.GameObject.SetActive(false);
            mirror.GameObject.SetActive(true);
        });

        row.GameObject.SetActive(false);
        caption.GameObject.SetActive(false);
        done.GameObject.SetActive(false);
        return select;
    }

    // A door leaf swung out square from its hinge at the wardrobe's outer edge.
    private static GameObject OpenDoor(Transform level, string name, Vector3 face, Transform anchor, float side)
    {
        // The side is -1 for left and 1 for right, which puts each hinge 0.88 m from the centre of
        // the front.
        var hinge = face + (anchor.Right * (side * 0.88f));
        var leaf = ArtKit.Group(name, level, hinge);
        leaf.Rotation = anchor.Rotation;
        // The leaf's depth of 0.86 is centred at -0.43, so it runs from the hinge back towards
        // her. Its height of 1.9 centred at 1.05 spans 0.1 to 2.0 above the floor.
        ArtKit.Part(leaf, "Leaf", ArtShape.Box, new Vector3(0f, 1.05f, -0.43f), new Vector3(0.02f, 1.9f, 0.86f), Color.FromHex("#D8CBF4"));
        leaf.GameObject.SetActive(false);
        return leaf.GameObject;
    }
}
