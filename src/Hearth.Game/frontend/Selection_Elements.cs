using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The widgets of the character selection screen.</summary>
public sealed class Selection_Elements
{
    // The persistent loading display, when one came along; hidden when the screen starts.
    public GameObject? LoadingScreen;

    public Image Speed_Bar = null!;
    public Image Handling_Bar = null!;
    public Image Acceleration_Bar = null!;
    public Button PlayBtn = null!;
    public GameObject NextBtn = null!;
    public GameObject PrevBtn = null!;

    // Pay coins, pay gems, watch a video.
    public Button BuyButton = null!;
    public Button buywithGems = null!;
    public Button buywithWatchVideo = null!;

    public Text playerPrice = null!;
    public GameObject priceObject = null!;
    public GameObject? customizedButton;
}
