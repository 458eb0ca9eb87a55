using System.Runtime.InteropServices;

namespace Swarmbreaker.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines off the console. Its default handler writes every failed step of a
/// device probe to standard error (nine lines where there is no sound card); the one warning the audio start-up
/// logs says all a player needs. The handler is set on the process's copy of the library, the one the sound back
/// end opens, before the device is probed.
/// </summary>
internal static class AlsaErrors
{
    private static ErrorHandler? handler;

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || handler is not null) return;
        // The library stays loaded for the run: the back end opens this same copy and the handler must outlive it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set)) return;
        handler = Ignore;
        Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(Marshal.GetFunctionPointerForDelegate(handler));
    }

    // The library's handler is variadic; the fixed arguments come first and the rest are left unread.
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);
}
