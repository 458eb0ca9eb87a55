using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Problems met while reading one template file, each naming the file and the member, written to the log.</summary>
internal sealed class TemplateReport
{
    private readonly Logger log;

    public TemplateReport(string fileName, Logger log)
    {
        FileName = fileName;
        this.log = log;
    }

    public string FileName { get; }

    public int Count { get; private set; }

    /// <summary>A value that was wrong and left at its default, or a member that was skipped.</summary>
    public void Warn(string member, string message)
    {
        Count++;
        log.Warning(Format(member, message));
    }

    /// <summary>Something that could not be used at all: the template or the file is left out.</summary>
    public void Error(string member, string message)
    {
        Count++;
        log.Error(Format(member, message));
    }

    private string Format(string member, string message) =>
        member.Length == 0 ? $"{FileName}: {message}" : $"{FileName}: {member}: {message}";
}
