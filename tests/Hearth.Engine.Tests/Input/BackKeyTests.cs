/*
 * Checks that an Escape press counts as the back key on a device profile that has one and stays a
 * plain key elsewhere. Key state is set on the world's input and read through the static Input
 * class after a step.
 */
using Hearth.Engine.App;
using Hearth.Engine.Testing;
using EngineInput = Hearth.Engine.Input.Input;
using Key = Hearth.Engine.Input.Key;

namespace Hearth.Engine.Tests.Input;

public class BackKeyTests
{
    [Theory]
    [InlineData("android-phone", true)]
    [InlineData("desktop", false)]
    public void Escape_is_the_back_key_only_on_a_profile_that_has_one(string profile, bool isBack)
    {
        using var test = new TestWorld(profile: DeviceProfile.FromName(profile));
        var input = test.World.Input;

        input.SetKey(Key.Escape, true);
        test.Step();
        Assert.True(EngineInput.GetKeyDown(Key.Escape));
        Assert.Equal(isBack, EngineInput.GetBackKeyDown());

        // Held, not pressed again: no second back press.
        test.Step();
        Assert.False(EngineInput.GetBackKeyDown());
        // Escape stays up for a whole frame, so the next press is a new one.
        input.SetKey(Key.Escape, false);
        test.Step();
        input.SetKey(Key.Escape, true);
        test.Step();
        Assert.Equal(isBack, EngineInput.GetBackKeyDown());
    }
}
