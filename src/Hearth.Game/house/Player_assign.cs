using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Picks the cutscene body for the first character present in the controller's list (entries 0
/// to 4): shows that body, hides the other four and the stand-in <see cref="current_player"/>.
/// </summary>
public sealed class Player_assign : Behaviour
{
    public GameObject? current_player;
    public GameObject? body;
    public GameObject? body1;
    public GameObject? body2;
    public GameObject? body3;
    public GameObject? body4;

    protected override void Start()
    {
        var players = GR_GameController.Live?.players;
        var k = -1;
        for (var i = 0; i < 5 && players is not null && i < players.Count; i++)
        {
            if (players[i].IsAlive())
            {
                k = i;
                break;
            }
        }

        if (k < 0)
        {
            return;
        }

        body?.SetActive(k == 0);
        body1?.SetActive(k == 1);
        body2?.SetActive(k == 2);
        body3?.SetActive(k == 3);
        body4?.SetActive(k == 4);
        current_player?.SetActive(false);
    }
}
