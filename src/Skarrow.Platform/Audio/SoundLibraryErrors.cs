using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Audio;

/// <summary>
/// Keeps the system sound library (ALSA) quiet while the engine probes for a device: on a machine
/// without a sound card it prints some forty lines of configuration errors to standard error, when the
/// one thing to know is the mixer's own line that sound is silent.
/// </summary>
internal static unsafe class SoundLibraryErrors
{
    /// <summary>Until disposed, the library's error reports go nowhere; then its own handler is back.</summary>
    public static IDisposable Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr export))
        {
            // No ALSA, nothing of it to hear.
            return new Restore(null);
        }

        // The library stays loaded: the engine opens the same one by the same name.
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export;
        setHandler(&Ignore);
        return new Restore(() => setHandler(null));
    }

    // The library's handler type is variadic; the fixed arguments come as they would to any C function,
    // and the rest are simply not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    private sealed class Restore : IDisposable
    {
        private Action? _undo;

        public Restore(Action? undo) => _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
