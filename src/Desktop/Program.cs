using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>Entry point: reads the command line, opens the window, returns the exit code (2 for bad options).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var startup = new StartupPhases();
        // Numbers are read and written the same everywhere; the UI culture stays the player's for the language choice.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = HostOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Swarmbreaker: {error}");
            // A bad value is one line that names the option; an unknown option also shows the ones there are.
            if (error!.StartsWith(HostOptions.UnknownOption, StringComparison.Ordinal)) Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        var bootstraps = Bootstraps.All(options);
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            Console.WriteLine(HostOptions.SceneList(Bootstraps.SceneNames(bootstraps)));
            return 0;
        }
        if (options.Scene is { } scene && Bootstraps.SceneNames(bootstraps) is var scenes && !scenes.Contains(scene))
        {
            Console.Error.WriteLine($"Swarmbreaker: no scene named '{scene}'.");
            Console.Error.WriteLine(HostOptions.SceneList(scenes));
            return 2;
        }
        if (options.ScreenshotPath is { } shot && HostOptions.CheckScreenshotPath(shot) is { } shotProblem)
        {
            Console.Error.WriteLine($"Swarmbreaker: {shotProblem}");
            return 2;
        }
        if (DataFolder.Prepare(options.DataDirectory) is { } folderProblem)
        {
            Console.Error.WriteLine($"Swarmbreaker: {folderProblem}");
            return 2;
        }

        DesktopGame? game = null;
        try
        {
            startup.Mark("options");
            game = new DesktopGame(options, bootstraps, startup);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Swarmbreaker stopped: {e}");
            // Whatever the failure, keep what the player has.
            try { game?.Engine.Dispose(); } catch (Exception inner) { Console.Error.WriteLine($"Saving on the way out failed: {inner.Message}"); }
            return 1;
        }
        finally
        {
            game?.Dispose();
        }
    }
}
