using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Audio;

/// <summary>
/// The window host's sound: opens the device and gives the world a backend on it. With no
/// device it logs one line and installs nothing, so the audio model keeps its timing silently.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly AudioRuntime _runtime;
    private readonly IAudioDevice _device;
    private readonly DeviceAudioBackend? _backend;

    private DesktopAudio(AudioRuntime runtime, IAudioDevice device, DeviceAudioBackend? backend)
    {
        _runtime = runtime;
        _device = device;
        _backend = backend;
    }

    /// <summary>The backend the world plays through, or null when silent.</summary>
    public DeviceAudioBackend? Backend => _backend;

    /// <summary>Opens <paramref name="device"/> and, when it works, makes it <paramref name="world"/>'s backend. Call before anything plays.</summary>
    public static DesktopAudio Start(World world, IAudioDevice device)
    {
        var runtime = AudioRuntime.For(world);
        if (!device.Open())
        {
            world.Logger.Write(LogLevel.Info, "No sound device is available; the game runs silent.");
            return new DesktopAudio(runtime, device, null);
        }

        var backend = new DeviceAudioBackend(device, world.Logger);
        runtime.Backend = backend;
        world.Logger.Write(LogLevel.Info, "Sound plays on the default output device.");
        return new DesktopAudio(runtime, device, backend);
    }

    /// <summary>Once per frame, after the world's step.</summary>
    public void Update() => _backend?.Update();

    /// <summary>Takes the backend from the world, unloads every sound and closes the device.</summary>
    public void Dispose()
    {
        if (_backend is null)
        {
            return;
        }

        if (ReferenceEquals(_runtime.Backend, _backend))
        {
            _runtime.Backend = null;
        }

        _backend.Dispose();
        _device.Close();
    }
}
