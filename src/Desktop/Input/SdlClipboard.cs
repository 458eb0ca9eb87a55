/*
 * Reads and writes the system clipboard as UTF-8 through three SDL functions. TryCreate looks them
 * up together, so an instance exists only when all three were found, and both text methods call
 * them without null checks.
 */
using System.Runtime.InteropServices;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>The system clipboard through the SDL library the window already runs on.</summary>
internal sealed class SdlClipboard : IClipboard
{
    private readonly GetClipboardText get;
    private readonly SetClipboardText set;
    private readonly Free free;

    private SdlClipboard(GetClipboardText get, SetClipboardText set, Free free)
    {
        this.get = get;
        this.set = set;
        this.free = free;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    /// <summary>The clipboard, or null when the library or its functions cannot be found.</summary>
    public static SdlClipboard? TryCreate() =>
        SdlLibrary.Function<GetClipboardText>("SDL_GetClipboardText") is { } g &&
        SdlLibrary.Function<SetClipboardText>("SDL_SetClipboardText") is { } s &&
        SdlLibrary.Function<Free>("SDL_free") is { } f
            ? new SdlClipboard(g, s, f)
            : null;

    public string? GetText()
    {
        // SDL hands over a buffer the caller must release, so the text is copied into a managed
        // string before the finally block frees it.
        var p = get();
        if (p == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(p);
        }
        finally
        {
            free(p);
        }
    }

    public void SetText(string text)
    {
        var p = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            set(p);
        }
        finally
        {
            // This buffer came from the marshaller, not from SDL, so it goes back through the
            // matching call and not through the free delegate.
            Marshal.FreeCoTaskMem(p);
        }
    }
}
