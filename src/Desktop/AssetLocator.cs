namespace Swarmbreaker.Desktop;

/// <summary>Finds the assets folder: beside the binary in a published build, else the repository's when run from source.</summary>
public static class AssetLocator
{
    public static string? Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "sprites")) || Directory.Exists(Path.Combine(beside, "Resources"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Swarmbreaker.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return Path.Combine(dir.FullName, "assets");
        }
        return null;
    }
}
