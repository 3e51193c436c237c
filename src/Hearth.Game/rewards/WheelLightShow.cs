/*
 * Supplies the endless light routines that FortuneWheel.AnimateWheel starts and stops. They share
 * the wheel's lights and its dots pair, unlit first and lit second, so the idle show and the
 * chasers must not run together; SetAll clears what a stopped routine left lit.
 */
using System.Collections;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;

namespace Vantrel;

/// <summary>The wheel's rim-light shows: the idle blinking with its travelling light, and the chasers of a spin.</summary>
internal static class WheelLightShow
{
    private static readonly WaitForSeconds ChaserStep = new(0.05f);
    private static readonly WaitForSeconds ChaserHold = new(0.1f);
    private static readonly WaitForSeconds BlinkStep = new(0.2f);
    private static readonly WaitForSeconds RunStep = new(0.05f);

    public static IEnumerator Chaser(FortuneWheel wheel, int index)
    {
        while (true)
        {
            yield return ChaserStep;
            var n = wheel.lightCount;
            // A pair needs index + 1 in range: with 29 lights the last pair is 26 and 27, and
            // index 28 goes back to 0. The wait above comes first, so this branch cannot loop
            // without yielding.
            if (index >= n - 1)
            {
                index = 0;
                continue;
            }

            Set(wheel, index, wheel.dots[1]);
            Set(wheel, index + 1, wheel.dots[1]);
            yield return ChaserHold;
            Set(wheel, index, wheel.dots[0]);
            Set(wheel, index + 1, wheel.dots[0]);
            index += 2;
        }
    }

    public static IEnumerator IdleBlink(FortuneWheel wheel, Sprite? a, Sprite? b)
    {
        while (true)
        {
            yield return BlinkStep;
            // The count lives on the wheel, so it carries on when the routine is restarted.
            wheel.count++;
            for (var i = 0; i < wheel.lightObjs.Count; i++)
            {
                Set(wheel, i, i % 2 == 0 ? a : b);
            }

            // The limit is drawn anew each pass from 10 to 29, so the travelling light comes at
            // the 10th pass at the earliest and the 29th at the latest.
            if (wheel.count < Rand.Range(10, 30))
            {
                (a, b) = (b, a);
                continue;
            }

            // One light travels once round the rim, then the blinking starts over.
            for (var i = 0; i < wheel.lightObjs.Count; i++)
            {
                Set(wheel, i, wheel.dots[1]);
                yield return RunStep;
                Set(wheel, i, wheel.dots[0]);
                yield return null;
            }

            wheel.count = 0;
            a = wheel.dots[0];
            b = wheel.dots[1];
        }
    }

    public static void SetAll(FortuneWheel wheel, Sprite? sprite)
    {
        for (var i = 0; i < wheel.lightObjs.Count; i++)
        {
            Set(wheel, i, sprite);
        }
    }

    private static void Set(FortuneWheel wheel, int index, Sprite? sprite)
    {
        if (wheel.lightObjs[index].spRend is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }
}
