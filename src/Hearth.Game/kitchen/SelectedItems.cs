/*
 * Reveals a list of buttons step by step and eases the scale of the last two chosen ones. OnEnable
 * hides the images and starts Reveal, which steps through the list using counter and onetime;
 * separately, Item_ButtonClicked records the choice and Update does the scaling.
 */
using System.Collections;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// A row of choice buttons: each time the panel shows, its buttons appear one after another;
/// the one chosen last grows a little and the one chosen before it shrinks back.
/// </summary>
public sealed class SelectedItems : Behaviour
{
    public const float RevealSeconds = 0.04f;
    public const float ChosenScale = 1.1f;

    private static readonly WaitForSeconds RevealStep = new(RevealSeconds);

    public Transform? prevItem;
    public Transform? selectedItem;
    public List<GameObject> AllNuttons = [];
    public int counter = -1;
    public bool onetime = true;

    public void Item_ButtonClicked(GameObject CurrentItem)
    {
        if (selectedItem is not null)
        {
            // On the first click there is no earlier choice, so prevItem stays null and only the
            // new button scales.
            prevItem = selectedItem;
        }

        selectedItem = CurrentItem.Transform;
    }

    protected override void OnEnable()
    {
        counter = -1;
        onetime = true;
        for (var i = 0; i < AllNuttons.Count; i++)
        {
            SetImages(AllNuttons[i], false);
        }

        StartRoutine(Reveal());
    }

    protected override void Update()
    {
        // At 60 frames a second t is about 0.083, so a scale of 1 becomes about 1.008 in the first
        // frame. The clamp makes a frame of 0.2 seconds or longer land exactly on the target
        // instead of passing it.
        var t = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        if (selectedItem is not null)
        {
            selectedItem.LocalScale = Toward(selectedItem.LocalScale, ChosenScale, t);
        }

        if (prevItem is not null)
        {
            prevItem.LocalScale = Toward(prevItem.LocalScale, 1f, t);
        }
    }

    private static Vector3 Toward(Vector3 s, float target, float t) =>
        new(s.X + ((target - s.X) * t), s.Y + ((target - s.Y) * t), s.Z + ((target - s.Z) * t));

    private IEnumerator Reveal()
    {
        while (onetime)
        {
            yield return RevealStep;
            counter++;
            // With three buttons, steps 0 to 2 show one each and the fourth step ends the loop; an
            // empty list ends on the first.
            if (counter >= 0 && counter < AllNuttons.Count)
            {
                SetImages(AllNuttons[counter], true);
            }
            else
            {
                onetime = false;
            }
        }
    }

    private static void SetImages(GameObject button, bool on)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }

        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } child)
        {
            child.Enabled = on;
        }
    }
}
