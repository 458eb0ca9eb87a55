/*
 * Runs FlightRunners.FlyAsync with real child processes on input that can't be flown, and checks
 * that each level asked for still returns with a fault.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>The all-levels flights run in other processes: whatever goes wrong there must reach the test as a fault.</summary>
[Collection(OwnProcessesCollection.Name)]
public sealed class FlightRunnersTests
{
    /// <summary>
    /// Reaching this limit would put "was stopped after" in the fault instead of the exit code.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    [Fact]
    public async Task A_level_that_cannot_be_flown_comes_back_as_its_fault()
    {
        var result = Assert.Single(await FlightRunners.FlyAsync(DifficultyMode.NORMAL, new[] { 999 }, Timeout));

        Assert.Equal(999, result.Level);
        Assert.NotNull(result.Fault);
    }

    [Fact]
    public async Task Levels_whose_process_reports_nothing_each_come_back_as_a_fault_naming_why()
    {
        // The child rejects this mode and prints its usage. Depending on the core count the levels
        // share a process or not, so each fault must carry the text.
        var results = await FlightRunners.FlyAsync((DifficultyMode)7, new[] { 1, 2 }, Timeout);

        Assert.Equal(new[] { 1, 2 }, results.Select(r => r.Level));
        Assert.All(results, r =>
        {
            Assert.Contains("ended with code 2", r.Fault, StringComparison.Ordinal);
            Assert.Contains("usage: fly MODE LEVEL", r.Fault, StringComparison.Ordinal);
        });
    }
}
