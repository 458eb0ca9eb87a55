namespace Swarmbreaker.Engine;

/// <summary>Where a failing widget listener is reported: the running engine's log.</summary>
internal static class UiEventLog
{
    public static void Report(Delegate listener, Exception e)
    {
        var log = GameEngine.Current?.Log;
        var target = listener.Target is Component c ? c.ToString() : listener.Method.DeclaringType?.Name;
        if (log is not null) log.Error($"UI listener {listener.Method.Name} of {target} failed: {e}");
        else Console.Error.WriteLine($"UI listener {listener.Method.Name} of {target} failed: {e}");
    }
}
