using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The pieces of a built career scene that tests and previews reach for.</summary>
public sealed record CareerScene(
    GR_GameController Controller,
    House House,
    IReadOnlyList<GameObject> Mothers,
    GameObject Mother,
    CameraFollowCF2 View,
    MapLine Guide,
    GameplayUi Ui,
    OnScreenJoystick Stick,
    IReadOnlyList<Button> ChoreButtons,
    rateUsManager RateUs)
{
    /// <summary>The dog, the son, the radar and the cutscene kit.</summary>
    public HouseLife Life { get; init; } = null!;
}
