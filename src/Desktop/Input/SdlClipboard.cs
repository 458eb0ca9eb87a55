using System.Reflection;
using System.Runtime.InteropServices;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>The system clipboard through the SDL library the window already runs on.</summary>
internal sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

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
    public static SdlClipboard? TryCreate()
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, monoGame, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var g) &&
                NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var s) &&
                NativeLibrary.TryGetExport(lib, "SDL_free", out var f))
            {
                return new SdlClipboard(
                    Marshal.GetDelegateForFunctionPointer<GetClipboardText>(g),
                    Marshal.GetDelegateForFunctionPointer<SetClipboardText>(s),
                    Marshal.GetDelegateForFunctionPointer<Free>(f));
            }
        }
        return null;
    }

    public string? GetText()
    {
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
            Marshal.FreeCoTaskMem(p);
        }
    }
}
