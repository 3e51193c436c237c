/*
 * Paints the pictures for mixing a cake, from the ingredient bowls to the whisk. Draw picks one
 * case per picture and places nearly everything as a fraction of the width and height it is given,
 * so the shapes follow the picture's size. Within a case the calls run from back to front, and
 * swapping them changes what is hidden. A picture without a case here draws nothing.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>The batter corner: the big mixing bowl, the flour, butter and egg bowls, what they leave in the bowl, the batter and the whisk.</summary>
internal static class KitchenCakeBatter
{
    /// <summary>
    /// Also fills the unbaked tin in KitchenCakeOven and, darkened, draws the swirl, so a change
    /// here recolours all three.
    /// </summary>
    public static readonly SKColor BatterColor = Hex("#F9DC8F");

    public static void Draw(KitchenCakePicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenCakePicture.MixingBowl:
                using (var body = new KitchenPen())
                {
                    body.MoveTo(w * 0.04f, h * 0.3f);
                    // The control points lie below the canvas, but the curve only comes down to
                    // 0.25 × 0.3h + 0.75 × 1.05h, about 0.86h, or 259 in a picture 300 high.
                    body.CubicTo(w * 0.06f, h * 1.05f, w * 0.94f, h * 1.05f, w * 0.96f, h * 0.3f);
                    body.Close();
                    Shape(c, body, Hex("#BFDFF6"));
                }

                // Spans the same 0.04w to 0.96w as the body's ends, which hides the straight edge
                // left by closing the body.
                Ellipse(c, w * 0.5f, h * 0.3f, w * 0.46f, h * 0.12f, Hex("#A9CFEA"));
                Ellipse(c, w * 0.5f, h * 0.31f, w * 0.4f, h * 0.085f, Hex("#E4F2FC"), outline: false);
                Shine(c, w * 0.24f, h * 0.58f, w * 0.05f, h * 0.14f, 0.5f);
                break;
            case KitchenCakePicture.FlourBowl:
                Bowl(c, w, h, Hex("#FFD6BF"), Hex("#FFFDF8"), speckles: false);
                // Reaches up to 0.13h while the flour inside the bowl stops at 0.22h, so it stands
                // above the surface as a heap.
                Ellipse(c, w * 0.5f, h * 0.26f, w * 0.24f, h * 0.13f, Hex("#FFFFFF"), outline: false);
                break;
            case KitchenCakePicture.ButterDish:
                Ellipse(c, w * 0.5f, h * 0.8f, w * 0.47f, h * 0.15f, Hex("#D8CBF4"));
                Box(c, w * 0.2f, h * 0.3f, w * 0.6f, h * 0.45f, 12, Hex("#FCE38A"));
                Box(c, w * 0.2f, h * 0.3f, w * 0.6f, h * 0.12f, 10, Hex("#FFF1B8"), outline: false);
                Shine(c, w * 0.33f, h * 0.5f, w * 0.06f, h * 0.06f, 0.5f);
                break;
            case KitchenCakePicture.EggBowl:
                Bowl(c, w, h, Hex("#BFEBD9"), Hex("#FFF6EC"), speckles: false);
                // The eggs come after the bowl, whose front is not drawn again, so they show whole
                // even where they dip just below the rim at 0.38h.
                Ellipse(c, w * 0.36f, h * 0.24f, w * 0.14f, h * 0.17f, Hex("#FFF3E2"));
                Ellipse(c, w * 0.62f, h * 0.22f, w * 0.14f, h * 0.17f, Hex("#F8E1C8"));
                break;
            case KitchenCakePicture.FlourHeap:
                Ellipse(c, w * 0.5f, h * 0.6f, w * 0.46f, h * 0.34f, Hex("#FFFDF8"));
                Shine(c, w * 0.4f, h * 0.45f, w * 0.12f, h * 0.08f, 0.8f);
                break;
            case KitchenCakePicture.ButterCubes:
                for (var i = 0; i < 3; i++)
                {
                    // The middle cube sits 0.1h lower than its neighbours. At a width of 170 the
                    // gaps are 6.8, and the outlines take 2.5 from each side, so a wider cube
                    // would soon make the ink lines touch.
                    Box(c, (w * 0.08f) + (i * w * 0.3f), h * (0.25f + (0.1f * (i % 2))), w * 0.26f, h * 0.5f, 8, Hex("#FCE38A"));
                }

                break;
            case KitchenCakePicture.EggYolks:
                Ellipse(c, w * 0.5f, h * 0.55f, w * 0.46f, h * 0.36f, Hex("#FFFFFF"), outline: false);
                Ellipse(c, w * 0.34f, h * 0.55f, w * 0.13f, h * 0.22f, Hex("#FFB43D"));
                Ellipse(c, w * 0.66f, h * 0.5f, w * 0.13f, h * 0.22f, Hex("#FFB43D"));
                break;
            case KitchenCakePicture.Batter:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.47f, h * 0.42f, BatterColor);
                Shine(c, w * 0.34f, h * 0.38f, w * 0.12f, h * 0.08f, 0.55f);
                break;
            case KitchenCakePicture.Swirl:
                using (var swirl = new KitchenPen())
                {
                    // Each curve starts where the last one ended, making one open line that winds
                    // inwards. It is stroked, not filled, in a darker batter tone so that it
                    // stands out on the batter.
                    swirl.MoveTo(w * 0.1f, h * 0.5f);
                    swirl.CubicTo(w * 0.2f, h * 0.05f, w * 0.8f, h * 0.05f, w * 0.85f, h * 0.45f);
                    swirl.CubicTo(w * 0.88f, h * 0.9f, w * 0.3f, h * 0.9f, w * 0.35f, h * 0.55f);
                    swirl.CubicTo(w * 0.4f, h * 0.3f, w * 0.62f, h * 0.35f, w * 0.6f, h * 0.5f);
                    Stroke(c, swirl, Darker(BatterColor, 0.12f), 7);
                }

                break;
            case KitchenCakePicture.Whisk:
                Box(c, w * 0.38f, h * 0.62f, w * 0.24f, h * 0.36f, 12, Hex("#F7BFD0"));
                for (var i = 0; i < 4; i++)
                {
                    using var wire = new KitchenPen();
                    // Gives -1.5, -0.5, 0.5 and 1.5 steps, so at a width of 100 the wires bend by
                    // -19.5, -6.5, 6.5 and 19.5, mirrored about the middle. Only the control
                    // points use it; all wires share both end points, which closes the whisk at
                    // the handle and the tip.
                    var spread = (i - 1.5f) * w * 0.13f;
                    wire.MoveTo(w * 0.5f, h * 0.62f);
                    wire.CubicTo(w * 0.5f + spread * 2.4f, h * 0.38f, w * 0.5f + spread * 1.4f, h * 0.02f, w * 0.5f, h * 0.04f);
                    Stroke(c, wire, Hex("#8A7B96"), 5);
                }

                break;
        }
    }
}
