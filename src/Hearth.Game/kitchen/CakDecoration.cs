/*
 * Handles the choices of one panel: every public method turns the panel's buttons and hints off
 * and shows the chosen cake item, and follow-ups that need a pause run in routines that wait 0.5
 * s. ItemsActive walks through a panel's items, Cakeone, CakeTwo and CakeThree through the pieces,
 * and ItemsActive2 sends everything away without a wait. The place among the categories is kept in
 * CakeGamePlay.Instance, which must exist before a panel's last item is chosen.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// One decoration panel of the cake kitchen: its item buttons open one after another, each
/// chosen item shows on the cake, the cake pieces unlock each other, the last item of a panel
/// moves on to the next category, and the final item sends the bar and the plate away.
/// </summary>
public sealed class CakDecoration : Behaviour
{
    public const string BarBack = "MoveBack";
    public const string CakeMove = "PlaitMove";
    public const int LastCategory = 4;

    private static readonly WaitForSeconds Half = new(0.5f);

    public List<GameObject> AllCakeItem = [];
    public List<GameObject> AllItemBT = [];
    public List<GameObject> ItemIndications = [];
    public GameObject? piece2hadn;
    public GameObject? piece2;
    public GameObject? Collission2;
    public GameObject? piece3hadn;
    public GameObject? piece3;
    public GameObject? Collission3;
    public GameObject? parent;
    public GameObject? bar;
    public GameObject? plait;
    public GameObject? MainCake;

    public void ItemsActive(int i)
    {
        AllButtonsOff();
        AllCakeItem[i].SetActive(true);
        // Items 0 and 1 open the button after them, so AllItemBT and ItemIndications need an entry
        // at i + 1; from 2 on the panel is finished.
        if (i < 2)
        {
            StartRoutine(NextItem(i + 1));
            return;
        }

        var game = CakeGamePlay.Instance!;
        // A counter of 3 becomes 4 and ShowCategory opens category 4; at 4 that category is
        // switched on directly and the counter stays; above 4 the bar and plate are sent back.
        if (game.categariescounter < LastCategory)
        {
            game.categariescounter++;
            StartRoutine(ShowCategory());
        }
        else if (game.categariescounter == LastCategory)
        {
            game.allcategaries[LastCategory].SetActive(true);
        }
        else
        {
            StartRoutine(SendBack());
        }
    }

    public void ItemsActive2(int i)
    {
        AllButtonsOff();
        AllCakeItem[i].SetActive(true);
        Restart(bar, BarBack);
        Restart(plait, BarBack);
        Restart(MainCake, CakeMove);
    }

    public void Cakeone()
    {
        AllButtonsOff();
        AllCakeItem[0].SetActive(true);
        StartRoutine(UnlockSecond());
    }

    public void CakeTwo()
    {
        AllButtonsOff();
        AllCakeItem[1].SetActive(true);
        StartRoutine(UnlockThird());
    }

    public void CakeThree()
    {
        AllButtonsOff();
        AllCakeItem[2].SetActive(true);
        // Raised with no test against LastCategory, so the new value must still be a valid index
        // of allcategaries.
        CakeGamePlay.Instance!.categariescounter++;
        StartRoutine(ShowCategory());
    }

    private void AllButtonsOff()
    {
        // ItemIndications is read with the index of AllItemBT, so it needs an entry for each
        // button.
        for (var j = 0; j < AllItemBT.Count; j++)
        {
            SetButton(AllItemBT[j], false);
            ItemIndications[j].SetActive(false);
        }
    }

    private static void SetButton(GameObject go, bool on)
    {
        if (go.GetComponent<Button>() is { } button)
        {
            button.Enabled = on;
        }
    }

    /// <summary>
    /// A null object or one without a TweenPlayer is skipped, so bar, plait and MainCake may be
    /// left unset.
    /// </summary>
    private static void Restart(GameObject? go, string id) => go?.GetComponent<TweenPlayer>()?.Restart(id);

    private static void Unlock(GameObject? piece)
    {
        if (piece?.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = true;
            group.Interactable = true;
        }
    }

    private IEnumerator NextItem(int next)
    {
        yield return Half;
        SetButton(AllItemBT[next], true);
        ItemIndications[next].SetActive(true);
    }

    private IEnumerator ShowCategory()
    {
        yield return Half;
        var game = CakeGamePlay.Instance!;
        // All categories go off first, so just the one at the counter, read after the wait, is on
        // at the end.
        for (var k = 0; k < game.allcategaries.Count; k++)
        {
            game.allcategaries[k].SetActive(false);
        }

        game.allcategaries[game.categariescounter].SetActive(true);
    }

    private IEnumerator SendBack()
    {
        yield return Half;
        Restart(bar, BarBack);
        Restart(plait, BarBack);
    }

    private IEnumerator UnlockSecond()
    {
        yield return Half;
        Unlock(piece2);
        piece2hadn?.SetActive(true);
        Collission2?.SetActive(true);
        if (parent is not null)
        {
            var components = parent.Components;
            // Enables only the first box collider in component order, of either type, then stops;
            // later ones keep their state.
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is RectBoxCollider2D or BoxCollider2D)
                {
                    ((Collider2D)components[k]).Enabled = true;
                    break;
                }
            }
        }
    }

    private IEnumerator UnlockThird()
    {
        yield return Half;
        Unlock(piece3);
        piece3hadn?.SetActive(true);
        Collission3?.SetActive(true);
    }
}
