namespace Swarmbreaker.Engine;

/// <summary>One text file under <c>Resources/</c>: its name without extension, its path relative to Resources, its text.</summary>
public sealed record TextAsset(string Name, string Path, string Text);
