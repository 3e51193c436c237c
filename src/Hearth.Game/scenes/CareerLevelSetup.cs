using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Sits on a career level's object and, when the controller activates that level, lays out the
/// shared house props the way the level starts. Levels that are removed never touch them.
/// </summary>
public sealed class CareerLevelSetup : Behaviour
{
    public List<GameObject> show = [];
    public List<GameObject> hide = [];

    // The level's own carried props go into her hands only when the level is played.
    public List<GameObject> carried = [];
    public Transform? hand;

    /// <summary>The objective card's heading, which names the day while this level is played.</summary>
    public Text? heading;
    public string title = "";

    private const int HeadingSize = 76;
    private const int HeadingLetters = 20;

    protected override void OnEnable()
    {
        if (heading.IsAlive() && title.Length > 0)
        {
            // The heading's box holds about twenty letters at its size; longer days shrink to fit.
            heading.FontSize = HeadingSize * HeadingLetters / Math.Max(HeadingLetters, title.Length);
            heading.Value = title;
        }
    }

    protected override void Awake()
    {
        if (hand.IsAlive())
        {
            for (var i = 0; i < carried.Count; i++)
            {
                carried[i].Transform.SetParent(hand, worldPositionStays: false);
            }
        }

        for (var i = 0; i < hide.Count; i++)
        {
            hide[i].SetActive(false);
        }

        for (var i = 0; i < show.Count; i++)
        {
            show[i].SetActive(true);
        }
    }
}
