using Hearth.Engine.Mathematics;
using Hearth.Engine.Scenes;

namespace Hearth.Game;

/// <summary>
/// Where "Next" leads: the following level while there is one; after the last Career day the
/// finale, whose replay draws one of the earlier levels at random. The level index is stored
/// before the gameplay scene reloads through the fake loading screen.
/// </summary>
internal static class LevelPath
{
    public static void Next(GR_GameController c)
    {
        GR_SoundManager.PlayButtonClick();
        if (ModeLevels.TryGetIndex(c.modeName, out var index))
        {
            var n = c.playableLevels;
            if (index < n - 1)
            {
                ModeLevels.SetIndex(c.modeName, index + 1);
            }
            else if (c.modeName == GameModes.CareerMode && n > 1)
            {
                // The whole week is done: celebrate before any replay.
                c.Game_Elements.LevelComplete?.SetActive(false);
                CareerFinale.Open(c);
                return;
            }
            else
            {
                ModeLevels.SetIndex(c.modeName, RandomReplay(n));
            }
        }

        SceneFlow.GoTo(SceneManager.ActiveSceneName);
    }

    /// <summary>Replays one of the levels before the last, drawn at random (the only one when there is one).</summary>
    public static void Replay(GR_GameController c)
    {
        GR_SoundManager.PlayButtonClick();
        ModeLevels.SetIndex(c.modeName, RandomReplay(c.playableLevels));
        SceneFlow.GoTo(SceneManager.ActiveSceneName);
    }

    private static int RandomReplay(int n) => Rand.Range(0, Math.Max(1, n - 1));
}
