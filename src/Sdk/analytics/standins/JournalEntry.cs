namespace Swarmbreaker.Sdk.Analytics;

/// <summary>One line of the analytics journal: when, which sink, what name, and the parameters in the order given.</summary>
public sealed record JournalEntry(DateTime Time, string Sink, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    /// <summary>The value of the first parameter with that name, or null.</summary>
    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
            {
                if (p.Key == parameter) return p.Value;
            }
            return null;
        }
    }

    public bool Has(string parameter)
    {
        foreach (var p in Parameters)
        {
            if (p.Key == parameter) return true;
        }
        return false;
    }
}
