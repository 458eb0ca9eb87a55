namespace Swarmbreaker.Engine;

/// <summary>
/// Collects the problems found while reading one data file, each naming the file and the member, and writes them
/// to the log. Loading goes on with defaults; <see cref="Count"/> tells whether anything was wrong.
/// </summary>
public sealed class DataFileReport
{
    private readonly Logger log;

    public DataFileReport(string fileName, Logger log)
    {
        FileName = fileName;
        this.log = log;
    }

    public string FileName { get; }

    public int Count { get; private set; }

    /// <summary>A value that was wrong and replaced by a default.</summary>
    public void Warn(string member, string message)
    {
        Count++;
        log.Warning(Format(member, message));
    }

    /// <summary>Something that could not be used at all (a broken file, a missing required part).</summary>
    public void Error(string member, string message)
    {
        Count++;
        log.Error(Format(member, message));
    }

    private string Format(string member, string message) =>
        member.Length == 0 ? $"{FileName}: {message}" : $"{FileName}: {member}: {message}";
}
