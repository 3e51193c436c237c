using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slots of the sound components. They belong to the running world (the process,
/// in the game), so tests running worlds side by side never see each other's managers.
/// </summary>
internal sealed class SoundSlots
{
    public GR_SoundManager? Music;
    public SoundManager? Effects;
    public HandleVolume? VolumeButtons;
    public Handle_volumeMusic? MusicVolumeButtons;

    public static SoundSlots Current => World.Current.Service(static _ => new SoundSlots());
}
