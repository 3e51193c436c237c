using System.Runtime.InteropServices;
using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Audio;

/// <summary>
/// Points this process's sound library at a null output for a while, so the real device opens on a
/// machine without a sound card (and stays quiet on one with). The null output takes samples as
/// fast as they come, so sounds run out at once. The library must be installed: see <see cref="IsPossible"/>.
/// </summary>
internal sealed class NullAlsaOutput : IDisposable
{
    private const string Variable = "ALSA_CONFIG_PATH";

    private readonly TempFolder _folder = new();
    private readonly string? _before = Environment.GetEnvironmentVariable(Variable);

    public NullAlsaOutput()
    {
        var config = _folder.File("asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        NativeEnvironment.Set(Variable, config);
    }

    public static bool IsPossible => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _);

    /// <summary>Skips the test, with the reason, when the null output cannot be set up here (CI installs the library).</summary>
    public static void Require() =>
        Skip.IfNot(IsPossible, "No ALSA library (libasound.so.2) here: the sound device test did not run. Install libasound2.");

    public void Dispose()
    {
        NativeEnvironment.Set(Variable, _before);
        _folder.Dispose();
    }
}
