namespace Swarmbreaker.Sdk.Analytics;

/// <summary>What every stand-in does: records each call so tests can see what the services asked for.</summary>
public abstract class StandInBase
{
    private readonly List<StandInCall> calls = new();

    public IReadOnlyList<StandInCall> Calls => calls;

    public int CountOf(string method)
    {
        int n = 0;
        foreach (var c in calls)
        {
            if (c.Method == method) n++;
        }
        return n;
    }

    protected void Record(string method, params string?[] arguments) => calls.Add(new StandInCall(method, arguments));
}
