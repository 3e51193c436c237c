using System.Collections;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>The rating panel: lights the chosen stars, records that the game was rated, and closes.</summary>
public sealed class ReviewHandling : Behaviour
{
    public GameObject? Hand;
    public GameObject? ReviewPannel;
    public GameObject? ReviewObject;
    public List<GameObject> AllStars = [];

    /// <summary>Stars lit for a rating given as a fraction of five: ⌈5 × fillAmount⌉, within 0..the list's length.</summary>
    public static int LitStars(float fillAmount, int starCount)
    {
        // A float fraction such as 0.6 times 5 can land a hair above 3; that must not light a fourth star.
        var stars = (int)MathF.Ceiling((fillAmount * 5f) - 1e-4f);
        return Math.Clamp(stars, 0, Math.Max(0, starCount));
    }

    public void FillStars(float fillAmount)
    {
        var lit = LitStars(fillAmount, AllStars.Count);
        for (var i = 0; i < lit; i++)
        {
            AllStars[i].SetActive(true);
        }

        if (fillAmount < 0.6f)
        {
            LetterClick();
        }
        else
        {
            ReviewObject?.SetActive(true);
            KeyValueStore.SetInt(Keys.RateUsStatus, Keys.Done);
        }

        StartRoutine(HidePanelSoon());
        Hand?.SetActive(false);
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
    }

    public void LetterClick() => KeyValueStore.SetInt(Keys.RateUsStatus, Keys.Done);

    public void starClick(string text)
    {
    }

    private IEnumerator HidePanelSoon()
    {
        yield return new WaitForSeconds(0.5f);
        ReviewPannel?.SetActive(false);
    }
}
