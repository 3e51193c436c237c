using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The outfit buttons: outfit k shows the k-th variant on each of the three models of the
/// dressed character (the playable one, the cutscene one and the self-walking one) and hides
/// the others. The choice lasts for the scene.
/// </summary>
public sealed class Clothe_change : Behaviour
{
    public GameObject? boy;
    public GameObject? Pick_1;
    public GameObject? Pick_2;
    public GameObject? Pick_3;
    public GameObject? boy_AI;
    public GameObject? Pick_1_AI;
    public GameObject? Pick_2_AI;
    public GameObject? Pick_3_AI;
    public GameObject? boy_cutscene;
    public GameObject? Pick_cutscene1;
    public GameObject? Pick_cutscene2;
    public GameObject? Pick_cutscene3;
    public GameObject? done;

    /// <summary>The outfit chosen last (1 to 3), 0 before any.</summary>
    public int Chosen { get; private set; }

    public void Select_1() => Select(1);

    public void Select_2() => Select(2);

    public void Select_3() => Select(3);

    private void Select(int k)
    {
        Chosen = k;
        Set(k, Pick_1, Pick_2, Pick_3);
        Set(k, Pick_cutscene1, Pick_cutscene2, Pick_cutscene3);
        Set(k, Pick_1_AI, Pick_2_AI, Pick_3_AI);
        done?.SetActive(true);
    }

    private static void Set(int k, GameObject? first, GameObject? second, GameObject? third)
    {
        first?.SetActive(k == 1);
        second?.SetActive(k == 2);
        third?.SetActive(k == 3);
    }
}
