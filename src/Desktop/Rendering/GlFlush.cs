using System.Runtime.InteropServices;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The window's GL flush: hands the frame's queued drawing to the driver without waiting for it, so the host can work
/// on the next frame while the pixels are made and only the present waits for them.
/// </summary>
internal static class GlFlush
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Flush();

    /// <summary>The flush of the current GL context, or null without SDL or GL; call once a context exists.</summary>
    public static Action? Create()
    {
        var lookup = SdlLibrary.Function<GetProcAddress>("SDL_GL_GetProcAddress");
        var address = lookup?.Invoke("glFlush") ?? IntPtr.Zero;
        if (address == IntPtr.Zero) return null;
        var flush = Marshal.GetDelegateForFunctionPointer<Flush>(address);
        return () => flush();
    }
}
