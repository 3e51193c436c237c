using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The persistent loading display: a fill with its percent and a row of dots that light up one
/// after another. The first one lives for the process; later copies remove themselves.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    private static readonly WaitForSeconds BeforeDots = new(0.2f);
    private static readonly WaitForSeconds PerDot = new(0.25f);

    public Image fillImage = null!;
    public Text textMesh = null!;
    public float progress;
    public List<GameObject> dots = [];

    public static LoadingScene? Instance
    {
        get => FlowSlots.Current.Loading;
        set => FlowSlots.Current.Loading = value;
    }

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }
        else
        {
            Destroy(GameObject);
        }

        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartRoutine(Dots());

    protected override void Update()
    {
        fillImage.FillAmount += 0.15f * Time.DeltaTime;
        progress = fillImage.FillAmount;
        textMesh.Value = PercentText.Of(progress);
    }

    private IEnumerator Dots()
    {
        while (true)
        {
            yield return BeforeDots;
            for (var i = 0; i < dots.Count; i++)
            {
                dots[i].SetActive(false);
            }

            for (var i = 0; i < dots.Count; i++)
            {
                dots[i].SetActive(true);
                yield return PerDot;
            }
        }
    }
}
