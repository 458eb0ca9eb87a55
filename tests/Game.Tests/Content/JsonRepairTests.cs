/*
 * Reads one deliberately faulty JSON text into a small record and checks both the repaired values
 * and the exact log lines. The repair depends on where the bad value sits: a bad list element is
 * dropped or clamped, while a bad or missing member falls back to its default.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Content;

/// <summary>What the data reader does with values a record cannot hold, on a record of its own.</summary>
public sealed class JsonRepairTests
{
    public sealed class Sample
    {
        public List<Part> Parts = new();
        public List<int> Levels = new();
        /// <summary>
        /// Starts non-null so that the test can tell an explicit null in the data, which replaces
        /// it, from a member that was never set.
        /// </summary>
        public string? Note = "kept";
        public int Count = 3;
    }

    public sealed class Part
    {
        public int Size;
    }

    [Fact]
    public void Bad_elements_are_left_out_under_their_place_in_the_file_and_bad_numbers_keep_their_default_or_are_clamped()
    {
        var log = new Logger(console: null);

        var read = GameJson.TryRead<Sample>("""{"Parts": [null, 7, {"Size": -1}, {"Size": 4}], "Levels": [1, -4, 2], "Note": null}""", "Sample", log);

        Assert.NotNull(read);
        // Null and 7 cannot be a Part and are dropped; Size -1 falls back to the default 0, and 4
        // is kept.
        Assert.Equal([0, 4], read.Parts.Select(p => p.Size));
        Assert.Equal([1, 0, 2], read.Levels);
        Assert.Null(read.Note);
        Assert.Equal(3, read.Count);
        // The whole list is compared, so order matters and an extra message fails the test.
        // Indexes refer to the file: the part reported at [2] ends up first in the list.
        Assert.Equal(
            [
                "Sample: member '$.Parts[0]': is null, which it may not be. It is left out of the list.",
                "Sample: member '$.Parts[1]': is a number, not a record. It is left out of the list.",
                "Sample: member '$.Parts[2].Size': -1 is outside 0 to 1000000. The default is used.",
                "Sample: member '$.Levels[1]': -4 is outside 0 to 1000000. 0 is used.",
                "Sample: member '$.Count' is missing. The default is used.",
            ],
            log.Snapshot().Select(e => e.Message));
    }
}
