/*
 * Checks that the allocation assertion fails for work that allocates on every call but tolerates a
 * single allocation.
 */
using Swarmbreaker.Tests;

namespace Swarmbreaker.Engine.Tests.Diagnostics;

public sealed class AllocationCheckTests
{
    /// <summary>
    /// Storing the arrays in a static field keeps the allocations from being optimised away.
    /// </summary>
    private static object? kept;

    [Fact]
    public void Work_that_allocates_in_every_window_fails_and_a_one_off_lump_does_not()
    {
        var failure = Assert.Throws<Xunit.Sdk.FailException>(() => Allocations.AssertNone(() => kept = new byte[8]));
        Assert.Contains("bytes", failure.Message);

        int calls = 0;
        Allocations.AssertNone(() =>
        {
            // Only the second call allocates.
            if (calls++ == 1) kept = new byte[64];
        });
        Assert.True(calls >= 4, "measured past the lump");
    }
}
