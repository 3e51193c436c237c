using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The effects and music on/off buttons. Each press applies the state held for it and then
/// flips it, so the next press switches back; the stored states are applied before the first frame.
/// </summary>
public sealed class MusicONOFF : Behaviour
{
    public Sprite?[] SoundButton = new Sprite?[2];
    public Sprite?[] MusicButton = new Sprite?[2];
    public Image? Sound;
    public Image? Music;
    public bool val = true;
    public bool val2 = true;

    public void Sounds()
    {
        SoundManager.Live?.SoundOff(val);
        Show(Sound, SoundButton, val);
        val = !val;
    }

    public void Mussic()
    {
        SoundManager.Live?.MusicOff(val2);
        Show(Music, MusicButton, val2);
        val2 = !val2;
    }

    protected override void Start()
    {
        val = KeyValueStore.GetInt(Keys.Sound, 0) == Keys.Muted;
        val2 = KeyValueStore.GetInt(Keys.Music, 0) == Keys.Muted;
        Sounds();
        Mussic();
    }

    private static void Show(Image? image, Sprite?[] looks, bool muted)
    {
        var index = muted ? 1 : 0;
        if (image is not null && index < looks.Length)
        {
            image.Sprite = looks[index];
        }
    }
}
