namespace Swarmbreaker.Engine;

/// <summary>A text file of the data folder.</summary>
/// <param name="Name">The file name without its extension ("1" for <c>LevelInfo/1.json</c>).</param>
/// <param name="Path">The file's path under <c>Resources/</c> with its extension, separated by '/' ("LevelInfo/1.json").</param>
/// <param name="Text">The file's contents.</param>
public sealed record TextAsset(string Name, string Path, string Text);
