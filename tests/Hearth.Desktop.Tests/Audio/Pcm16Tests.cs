/*
 * Checks how float samples become 16-bit ones, including rounding, clipping and NaN.
 */
using Hearth.Desktop.Audio;

namespace Hearth.Desktop.Tests.Audio;

public class Pcm16Tests
{
    [Fact]
    public void FloatSamples_RoundToSixteenBits_ClipBeyondFullScale_AndNaNIsSilence()
    {
        float[] samples = [0f, 1f, -1f, 0.5f, -0.25f, 1e-5f, 2f, -7f, float.NaN, float.PositiveInfinity];

        // Full scale is 32767 both ways: 0.5 gives 16383.5, rounded to 16384, and -7 clips to
        // -32767.
        Assert.Equal([0, 32767, -32767, 16384, -8192, 0, 32767, -32767, 0, 32767], Pcm16.FromFloat(samples));
    }
}
