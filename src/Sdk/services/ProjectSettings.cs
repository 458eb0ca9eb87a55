using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The SDK's settings for the editor. Signing passwords and other secrets are not kept here: they belong to the
/// build machine's environment, never to a file in the project.
/// </summary>
public sealed class ProjectSettings
{
    public const string Path = "Assets/ProjectSettings.json";
    public const string PlaceholderSku = "com.company.product";

    public string projectSku = PlaceholderSku;
    public string startSceneName = "Main";
    public string levelEditorSceneName = "LevelEditor";
    public string nameSpace = "Game";
    public string folder1 = "";
    public string folder2 = "";

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The settings were never filled in.</summary>
    public bool IsNotCurrent => projectSku == PlaceholderSku;

    /// <summary>Writes the record as JSON to <see cref="Path"/> under <paramref name="projectRoot"/>.</summary>
    public void SaveProjectSettings(string projectRoot) =>
        AtomicFile.WriteAllText(System.IO.Path.Combine(projectRoot, Path), JsonSerializer.Serialize(this, options));

    /// <summary>None in the running game: the record is editor tooling.</summary>
    public static ProjectSettings? LoadProjectSettings() => null;

    public static string GetKey(string enumName, string key) => "";

    /// <summary>The type named <paramref name="nameSpace"/>.<paramref name="className"/> in the first loaded library that has it.</summary>
    public static Type? GetType(string nameSpace, string className)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = Type.GetType(nameSpace + "." + className + "," + assembly.GetName().Name);
            if (type is not null) return type;
        }
        return null;
    }
}
