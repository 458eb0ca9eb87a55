using System.Diagnostics;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// The cache folder the window tests hand the game, so they never write into the user's own: one under the temp
/// folder, shared by the runs so that only the first draws the sprites.
/// </summary>
internal static class TestCache
{
    public static readonly string Home = Path.Combine(Path.GetTempPath(), "swarmbreaker-tests-cache");

    public static ProcessStartInfo Apply(ProcessStartInfo psi)
    {
        psi.Environment["XDG_CACHE_HOME"] = Home;
        return psi;
    }
}
