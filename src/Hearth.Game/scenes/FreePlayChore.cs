using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// A small optional chore of Free Play: stepping onto its glowing spot does it, pays
/// <see cref="coins"/>, says so in the toast and lets the sparkle go; the spot rests for
/// <see cref="restSeconds"/> before it asks again.
/// </summary>
public sealed class FreePlayChore : Behaviour
{
    public string done = "";
    public int coins = FreePlayChores.Coins;
    public float restSeconds = FreePlayChores.RestSeconds;
    public GameObject? spot;
    public GameObject? sparkle;
    public MapMarker? marker;
    public GameObject? toast;
    public Text? toastText;
    public AudioSource? voice;

    /// <summary>Times this chore has been done.</summary>
    public int Count { get; private set; }

    public bool IsReady => spot is null || spot.ActiveSelf;

    public void Rearm()
    {
        spot?.SetActive(true);
        if (marker is not null)
        {
            marker.isActive = true;
        }
    }

    // A coin that spins up where the chore was and is gone a moment later.
    private void Pop()
    {
        var pop = new GameObject("Coin Pop");
        pop.Transform.Position = Transform.Position + new System.Numerics.Vector3(0f, 2f, 0f);
        ArtKit.Part(pop.Transform, "Coin Face", ArtShape.Cylinder, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0.5f, 0.07f, 0.5f), ArtKit.Glowing(Theme.Butter, new Hearth.Engine.Mathematics.Color(0.4f, 0.3f, 0.05f)), new System.Numerics.Vector3(90f, 0f, 0f));
        pop.AddComponent<Rotate>();
        pop.AddComponent<DestroyTime>().timeDestroy = PopSeconds;
    }

    public const float PopSeconds = 1.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player || !IsReady)
        {
            return;
        }

        Count++;
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + coins;
        voice?.PlayOneShot(GameSounds.Current.Coin);
        spot?.SetActive(false);
        if (marker is not null)
        {
            marker.isActive = false;
        }

        sparkle?.SetActive(true);
        Pop();
        if (toastText is not null)
        {
            toastText.Value = FreePlayChores.Toast(done, coins);
        }

        if (toast is not null)
        {
            // Shown again from hidden, so its timer starts afresh.
            toast.SetActive(false);
            toast.SetActive(true);
        }

        Invoke(nameof(Rearm), restSeconds);
    }
}
