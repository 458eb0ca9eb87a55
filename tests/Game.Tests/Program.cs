using System.Globalization;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests;

/// <summary>
/// The test assembly run as a program (the test host never calls this): <c>fly MODE LEVEL...</c> flies those levels
/// on the real game scene in this process and prints one result line per level. The all-levels tests start several
/// of these to fly their levels side by side, each process with its own class-wide state.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "fly" && Enum.TryParse<DifficultyMode>(args[1], ignoreCase: false, out var mode) && Enum.IsDefined(mode))
        {
            var levels = new int[args.Length - 2];
            for (int i = 0; i < levels.Length; i++)
            {
                if (!int.TryParse(args[i + 2], NumberStyles.None, CultureInfo.InvariantCulture, out levels[i]))
                {
                    Console.Error.WriteLine($"Not a level number: '{args[i + 2]}'.");
                    return 2;
                }
            }
            AllLevelsTests.FlyHere(mode, levels, Console.Out);
            return 0;
        }
        Console.Error.WriteLine($"usage: fly MODE LEVEL... (MODE one of {string.Join(", ", Enum.GetNames<DifficultyMode>())})");
        return 2;
    }
}
