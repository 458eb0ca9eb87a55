namespace Swarmbreaker.Engine;

/// <summary>Clips everything below it to its rectangle without needing a graphic (scroll view viewports).</summary>
public sealed class RectMask : Component
{
}
