using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Puts the <see cref="Notice"/> away when its time is up; real time, so a paused game still clears it.</summary>
public sealed class NoticeTimer : Behaviour
{
    public Text Words = null!;
    public GameObject Confetti = null!;
    public float Left;

    protected override void Update()
    {
        Left -= Time.UnscaledDeltaTime;
        if (Left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
