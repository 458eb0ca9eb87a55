using System.Diagnostics;

namespace Swarmbreaker.Engine;

/// <summary>Opens links with the desktop's own opener, passing the address as one argument and never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        using var process = Process.Start(StartInfo(address));
    }

    internal static ProcessStartInfo StartInfo(Uri address)
    {
        // Callers check the link; this is the last line should one reach here unchecked.
        if (!Platform.TryParseWebLink(address.OriginalString, out _))
        {
            throw new ArgumentException($"Only http and https links are opened, not '{address}'.", nameof(address));
        }
        var info = new ProcessStartInfo(Command()) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static string Command() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
