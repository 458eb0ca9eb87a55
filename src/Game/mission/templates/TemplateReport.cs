using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Problems found in one template file, each naming the file and where in it; loading goes on with defaults.</summary>
internal sealed class TemplateReport
{
    private readonly Logger log;

    public TemplateReport(string file, Logger log)
    {
        File = file;
        this.log = log;
    }

    public string File { get; }

    public int Count { get; private set; }

    public void Warn(string where, string message)
    {
        Count++;
        log.Warning($"{File}: {where}: {message}");
    }

    public void Error(string where, string message)
    {
        Count++;
        log.Error($"{File}: {where}: {message}");
    }
}
