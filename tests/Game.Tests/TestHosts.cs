/*
 * Gives the tests a throwaway folder, an engine host without a window and a temporary culture.
 * TempFolder and CultureScope change state in their constructors and undo it in Dispose, so a
 * caller holds them in a using or disposes them itself. TestHosts.Create builds a host whose clock
 * starts at Noon unless told otherwise and whose seed is fixed, so a run can be repeated.
 */
using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Tests;

/// <summary>A folder under the system's temporary folder, removed when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The GUID keeps folders apart when tests run at the same time.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "swarmbreaker-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a text under this folder's Resources/ (an assets folder), creating folders.</summary>
    public void WriteResource(string relative, string text)
    {
        var file = System.IO.Path.Combine(Path, "Resources", relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        // A file still held open raises IOException, which is swallowed so that cleanup can't fail
        // a test that passed; other exceptions still surface.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

internal static class TestHosts
{
    public static readonly DateTime Noon = new(2026, 3, 7, 12, 0, 0, DateTimeKind.Local);

    public static HeadlessHost Create(string? dataDirectory = null, string? assetsDirectory = null, DateTime? now = null, int seed = 7, FileLayer? files = null) =>
        new(new EngineOptions
        {
            Files = files,
            DataDirectory = dataDirectory,
            AssetsDirectory = assetsDirectory,
            Seed = seed,
            Logger = new Logger(console: null),
            WallClock = new ManualWallClock(now ?? Noon),
        });

    /// <summary>The repository's shipped assets folder.</summary>
    public static string ShippedAssets => Resources.FindAssetsDirectory() ?? throw new InvalidOperationException("The assets folder was not found.");
}

/// <summary>Runs a block under another culture and restores the old one.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the old cultures
    /// before they are replaced.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo ui = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = ui;
    }
}
