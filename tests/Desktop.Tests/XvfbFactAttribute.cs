namespace Swarmbreaker.Desktop.Tests;

/// <summary>A test that needs a virtual X server; reported as skipped where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    private string? alsoNeeds;

    public XvfbFactAttribute()
    {
        if (Which("Xvfb") is null || Which("xvfb-run") is null) Skip = "Xvfb is not installed (the CI script installs it).";
    }

    /// <summary>Another program the test runs beside the server (xdotool); the test is skipped without it.</summary>
    public string? AlsoNeeds
    {
        get => alsoNeeds;
        set
        {
            alsoNeeds = value;
            if (Skip is null && value is not null && Which(value) is null) Skip = $"{value} is not installed (the CI script installs it).";
        }
    }

    public static string? Which(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
