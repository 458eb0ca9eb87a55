using System.Runtime.InteropServices;

namespace Swarmbreaker.Desktop;

/// <summary>The SDL library the window already runs on, opened once for the few calls the host makes itself.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
    private static readonly Lazy<IntPtr> Handle = new(Open);

    /// <summary>The function <paramref name="name"/> as a delegate, or null when the library or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out var f) ? Marshal.GetDelegateForFunctionPointer<T>(f) : null;

    private static IntPtr Open()
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, monoGame, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var lib)) return lib;
        }
        return IntPtr.Zero;
    }
}
