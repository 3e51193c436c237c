using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>While its object is shown, two other buttons step out of the way; they come back when it hides.</summary>
public sealed class check_btn : Behaviour
{
    public GameObject? btn_Can;
    public GameObject? btn_GP;

    protected override void OnEnable()
    {
        btn_Can?.SetActive(false);
        btn_GP?.SetActive(false);
    }

    protected override void OnDisable()
    {
        btn_Can?.SetActive(true);
        btn_GP?.SetActive(true);
    }
}
