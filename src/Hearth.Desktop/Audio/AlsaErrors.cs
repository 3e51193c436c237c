using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearth.Desktop.Audio;

/// <summary>
/// The Linux sound library prints dozens of lines to stderr while the device is probed on a
/// machine without a sound card; that is no error of ours, so the probe runs with them muted.
/// </summary>
internal static unsafe class AlsaErrors
{
    /// <summary>Runs <paramref name="probe"/> with the library's error printing off, then puts it back.</summary>
    public static void Muted(Action probe)
    {
        var export = FindSetHandler();
        if (export == IntPtr.Zero)
        {
            probe();
            return;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)export;
        setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        try
        {
            probe();
        }
        finally
        {
            // Null restores the library's own handler, so later faults (a lost device) still show.
            setHandler(IntPtr.Zero);
        }
    }

    private static IntPtr FindSetHandler()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return IntPtr.Zero;
        }

        return export;
    }

    // The library's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
