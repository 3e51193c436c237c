/*
 * Assembles the menu's scenery from tinted primitives and returns the camera that looks at it.
 * Build makes a root, has Island, House, Tree and Cloud hang their parts under it, then sets up
 * the camera outside that root. Each part goes through Shape, which creates the primitive with its
 * own material and places it relative to its parent. Ground level is y 0 and the camera looks
 * towards +z, so a larger z is farther away.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The menu's 3D backdrop: a little house with trees on a grass island under a pale sky, and the camera that shows it.</summary>
internal static class MainMenuBackdrop
{
    public static readonly Color Sky = Color.FromHex("#CFE7F6");

    // The house sits left of the screen's middle, in the gap between the left cards and the button column.
    private static readonly Vector3 HouseAt = new(-0.2f, 0f, 1f);

    /// <summary>Builds the shapes and returns the camera's object, named "Camera".</summary>
    public static GameObject Build()
    {
        var root = new GameObject("Backdrop").Transform;
        Island(root);
        House(root);
        // Trees and bushes are placed from HouseAt but hang on the root, so they follow a move of
        // the house and not its turn. Positive z offsets put the trees behind it, negative ones
        // the bushes in front.
        Tree(root, HouseAt + new Vector3(-4.6f, 0f, 3.2f), 1.1f);
        Tree(root, HouseAt + new Vector3(-2.7f, 0f, 1.4f), 0.8f);
        Shape(root, PrimitiveType.Sphere, "Bush", HouseAt + new Vector3(-1.8f, 0.3f, -0.6f), new Vector3(0.8f, 0.6f, 0.8f), "#A6DDBD");
        Shape(root, PrimitiveType.Sphere, "Bush", HouseAt + new Vector3(1.9f, 0.25f, -0.9f), new Vector3(0.6f, 0.5f, 0.6f), "#B7E6C9");
        Cloud(root, new Vector3(-1.6f, 5.6f, 7f));
        Cloud(root, new Vector3(3.6f, 6.2f, 8f));
        // At z 12 it lies behind the clouds at 7 and 8, so a cloud in line with it covers it.
        Shape(root, PrimitiveType.Sphere, "Sun", new Vector3(5.4f, 6.6f, 12f), new Vector3(1.6f), "#FFE9A8", ShaderKind.Unlit);

        var go = new GameObject("Camera") { Tag = Tags.MainCamera };
        go.Transform.Position = new Vector3(0.7f, 3.1f, -11.5f);
        // Position and target share x 0.7, so the view runs straight along z, tipped down about
        // 4.6 degrees by a drop of 1 over 12.5. The house at x -0.2 therefore shows left of the
        // middle.
        go.Transform.LookAt(new Vector3(0.7f, 2.1f, 1f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.BackgroundColor = Sky;
        return go;
    }

    private static void Island(Transform root)
    {
        Shape(root, PrimitiveType.Cylinder, "Island Side", new Vector3(0f, -0.32f, 2f), new Vector3(15f, 0.22f, 9f), "#E8CFB6");
        // Slightly wider than the side, so the grass overhangs it all round.
        Shape(root, PrimitiveType.Cylinder, "Grass", new Vector3(0f, -0.08f, 2f), new Vector3(15.2f, 0.08f, 9.2f), "#BDE8CF");
    }

    private static void House(Transform root)
    {
        // Turned a little so the sunlit side wall shows beside the front.
        var house = new GameObject("House").Transform;
        house.SetParent(root, worldPositionStays: false);
        // The parts below use the house's own axes, with -z as the front, so moving or turning
        // this one object carries them all.
        house.LocalPosition = HouseAt;
        house.LocalEulerAngles = new Vector3(0f, -22f, 0f);

        Shape(house, PrimitiveType.Box, "Walls", new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2.4f), "#FFD9C4");

        // A box turned 45° about x makes the gable; its lower half hides in the walls.
        var roof = Shape(house, PrimitiveType.Box, "Roof", new Vector3(0f, 2.2f, 0f), new Vector3(3.4f, 1.9f, 1.9f), "#F3A9BF");
        // On edge, the 1.9 square measures about 2.69 from corner to corner: the ridge is at 2.2 +
        // 1.34 = 3.54, and the eaves reach 1.34 out against the walls' 1.2.
        roof.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        // The roof is about 3.04 high at z 0.5, so the chimney, spanning 2.55 to 3.45, shows its
        // top 0.4 and hides its foot.
        Shape(house, PrimitiveType.Box, "Chimney", new Vector3(0.85f, 3.0f, 0.5f), new Vector3(0.38f, 0.9f, 0.38f), "#E9B8A2");

        // Plane of the front wall, half the walls' depth of 2.4. Details sit in small steps before
        // it, 0.02 for a frame and 0.05 for its pane, so that no two faces share a plane and
        // flicker.
        const float Front = -1.2f;
        Shape(house, PrimitiveType.Box, "Door", new Vector3(0f, 0.62f, Front - 0.03f), new Vector3(0.66f, 1.24f, 0.08f), "#B6A1EA");
        Shape(house, PrimitiveType.Sphere, "Knob", new Vector3(0.2f, 0.62f, Front - 0.09f), new Vector3(0.09f), "#FCE7A6");
        Shape(house, PrimitiveType.Box, "Path", new Vector3(0f, 0.01f, Front - 0.8f), new Vector3(0.75f, 0.04f, 1.6f), "#FFF1DE");
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 0.95f;
            Shape(house, PrimitiveType.Box, "Window Frame", new Vector3(x, 1.3f, Front - 0.02f), new Vector3(0.72f, 0.72f, 0.06f), "#FFF8F0");
            Shape(house, PrimitiveType.Box, "Window", new Vector3(x, 1.3f, Front - 0.05f), new Vector3(0.56f, 0.56f, 0.04f), "#BFDFF6");
        }

        // The same layering on the wall at x -1.5.
        Shape(house, PrimitiveType.Box, "Side Window Frame", new Vector3(-1.52f, 1.3f, 0f), new Vector3(0.06f, 0.72f, 0.72f), "#FFF8F0");
        Shape(house, PrimitiveType.Box, "Side Window", new Vector3(-1.55f, 1.3f, 0f), new Vector3(0.04f, 0.56f, 0.56f), "#BFDFF6");
    }

    /// <summary>
    /// size scales heights and shapes but not the ground point, so a tree grows from its foot: at
    /// 0.8 the crown's centre is at 1.4, at 1.1 it is at 1.925.
    /// </summary>
    private static void Tree(Transform root, Vector3 at, float size)
    {
        Shape(root, PrimitiveType.Cylinder, "Trunk", at + new Vector3(0f, 0.55f * size, 0f), new Vector3(0.28f, 0.55f, 0.28f) * size, "#D2AE8C");
        Shape(root, PrimitiveType.Sphere, "Crown", at + new Vector3(0f, 1.75f * size, 0f), new Vector3(1.5f) * size, "#9FDAB5");
        Shape(root, PrimitiveType.Sphere, "Crown Top", at + new Vector3(0.15f, 2.45f * size, -0.1f), new Vector3(0.95f) * size, "#B3E4C5");
    }

    private static void Cloud(Transform root, Vector3 at)
    {
        Shape(root, PrimitiveType.Sphere, "Cloud", at, new Vector3(1.6f, 1.1f, 1f), "#FFFFFF", ShaderKind.Unlit);
        Shape(root, PrimitiveType.Sphere, "Cloud", at + new Vector3(-0.9f, -0.2f, 0.1f), new Vector3(1.1f, 0.8f, 0.8f), "#FFFFFF", ShaderKind.Unlit);
        Shape(root, PrimitiveType.Sphere, "Cloud", at + new Vector3(0.95f, -0.25f, 0.1f), new Vector3(1.2f, 0.75f, 0.8f), "#FFFFFF", ShaderKind.Unlit);
    }

    /// <summary>
    /// Returns the transform so that a caller can still turn the part, as House does with the roof.
    /// Relies on Primitive.Create supplying a MeshRenderer.
    /// </summary>
    private static Transform Shape(Transform root, PrimitiveType type, string name, Vector3 position, Vector3 scale, string hex, ShaderKind shader = ShaderKind.Lit)
    {
        var go = Primitive.Create(type, name, new Material(shader, name) { Color = Color.FromHex(hex) });
        var t = go.Transform;
        // With worldPositionStays false, the position and scale set next count from the parent.
        t.SetParent(root, worldPositionStays: false);
        t.LocalPosition = position;
        t.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        return t;
    }
}
