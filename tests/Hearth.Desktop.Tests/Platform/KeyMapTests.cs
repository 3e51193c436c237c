/*
 * Checks KeyMap.Pairs, the table that ties engine keys to window keys, for gaps and duplicates in
 * both directions, and then checks a few pairs by value.
 */
using Hearth.Desktop.Platform;
using Hearth.Engine.Input;

namespace Hearth.Desktop.Tests.Platform;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKey_HasExactlyOneWindowKey_AndNoWindowKeyFeedsTwo()
    {
        var engineKeys = new HashSet<Key>();
        var windowKeys = new HashSet<Raylib_cs.KeyboardKey>();
        foreach (var (key, window) in KeyMap.Pairs)
        {
            // HashSet.Add returns false for a key already present, which exposes a duplicate on
            // either side.
            Assert.True(engineKeys.Add(key), $"{key} is mapped twice");
            Assert.True(windowKeys.Add(window), $"{window} feeds two keys");
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            // The equality works both ways: Key.None must be absent, and each other engine key
            // present.
            Assert.Equal(key != Key.None, engineKeys.Contains(key));
        }
    }

    [Theory]
    [InlineData(Key.C, Raylib_cs.KeyboardKey.C)]
    [InlineData(Key.LeftShift, Raylib_cs.KeyboardKey.LeftShift)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    public void TheKeysTheGameReads_ComeFromTheirWindowKeys(Key key, Raylib_cs.KeyboardKey window)
    {
        Assert.Contains((key, window), KeyMap.Pairs);
    }
}
