/*
 * Follows one session on level index 5 with mother 2, from the carried books through the level end
 * and the rate-us prompt to the next level. The bot does the walking; the test itself raises the
 * second level end and clicks the prompt and the next button. The order matters, because the
 * prompt depends on how many level ends came before it.
 */
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

public class CareerOutcomeTests
{
    [Fact]
    public void Another_mother_carries_the_books_in_her_own_arms_and_the_rate_us_prompt_waits_for_the_second_level_end()
    {
        using var f = new CareerFixture(level: 5, storedCount: 6, selectedMother: 2);
        Assert.True(f.Scene.Mother.ActiveSelf);
        Assert.Equal(1, f.Scene.Mothers.Count(m => m.ActiveSelf));

        Assert.True(f.Bot.PlayUntil(() => f.Scene.House.Items.BooksCarried.ActiveInHierarchy, 120f));
        f.World.RunFrames(2);
        Assert.True(f.Scene.Mother.GetComponentInChildren<Hearth.Engine.Animation.Animator>()!.GetBool("Carry"), "the playing mother holds the carry pose");

        Assert.True(f.Bot.PlayUntil(() => f.Dialogues.LevelComplete.ActiveInHierarchy, 120f));
        Assert.False(f.RateUsPanel.ActiveInHierarchy, "not at the session's first level end");
        Assert.Equal(1f, Time.TimeScale);

        // The complete panel coming up again is the session's second level end.
        f.Dialogues.LevelComplete.SetActive(false);
        f.Dialogues.LevelComplete.SetActive(true);
        Assert.True(f.RateUsPanel.ActiveInHierarchy);
        Assert.Equal(0.3f, Time.TimeScale, 3);

        f.World.Click(Find(f.RateUsPanel, "Not Now"));
        Assert.False(f.RateUsPanel.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);

        f.World.Click(f.Scene.Ui.NextButton.GameObject);
        f.World.RunFrames(2);
        Assert.Equal(6, f.Save.CareerMode_CurrentLevel);
        // The stored name is the career scene while the scene that opened is the loading one, so
        // both halves of the change are checked.
        Assert.Equal(CareerSceneBuilder.Name, KeyValueStore.GetString(Keys.SceneName, ""));
        Assert.Contains(SceneFlow.FakeLoading, f.Opened);
    }

    /// <summary>
    /// Looks through inactive buttons too and throws with the name if none matches, so a renamed
    /// button fails here and not later in the click.
    /// </summary>
    private static Hearth.Engine.Objects.GameObject Find(Hearth.Engine.Objects.GameObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Hearth.Engine.UI.Controls.Button>(includeInactive: true))
        {
            if (button.GameObject.Name == name)
            {
                return button.GameObject;
            }
        }

        throw new InvalidOperationException(name);
    }
}
