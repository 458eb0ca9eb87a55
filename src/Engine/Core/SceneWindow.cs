namespace Swarmbreaker.Engine;

/// <summary>The window a scene is made for: its size in pixels and whether the user may resize it.</summary>
public readonly record struct SceneWindow(int Width, int Height, bool Resizable);
