using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>A coin or gem balance label that refreshes on every change of that balance while enabled.</summary>
public sealed class GR_CashUpdate : Behaviour
{
    /// <summary>The most recently created label of the running world.</summary>
    public static GR_CashUpdate? instance
    {
        get => FlowSlots.Current.CashLabel;
        set => FlowSlots.Current.CashLabel = value;
    }

    public Text CashText = null!;
    public Text GemsText = null!;
    public bool cash;
    public bool gems;
    public GR_SaveData database = null!;

    // One delegate for the life of the label, so unsubscribing removes exactly what was added.
    private Action? _refresh;
    private bool _subscribedToCash;
    private bool _subscribedToGems;

    protected override void Awake()
    {
        instance = this;
        database = GR_SaveData.instance;
        _refresh = updateCash;
    }

    protected override void OnEnable()
    {
        _refresh ??= updateCash;
        if (cash)
        {
            GR_SaveData.allCashUpdate += _refresh;
            _subscribedToCash = true;
        }
        else if (gems)
        {
            GR_SaveData.allGemsUpdate += _refresh;
            _subscribedToGems = true;
        }
    }

    protected override void OnDisable()
    {
        // Remove from the list it joined, even if the flags were changed while it was enabled.
        if (_subscribedToCash)
        {
            GR_SaveData.allCashUpdate -= _refresh;
            _subscribedToCash = false;
        }

        if (_subscribedToGems)
        {
            GR_SaveData.allGemsUpdate -= _refresh;
            _subscribedToGems = false;
        }
    }

    protected override void Start() => updateCash();

    public void updateCash()
    {
        if (cash)
        {
            CashText.Value = database.Coins.ToString(CultureInfo.InvariantCulture);
        }
        else if (gems)
        {
            GemsText.Value = database.Gems.ToString(CultureInfo.InvariantCulture);
        }
    }
}
