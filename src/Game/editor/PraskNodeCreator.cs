namespace Swarmbreaker.Game.Editor;

/// <summary>The path tool of the bug previewer: the operations without the tool's own mouse and key handling.</summary>
public sealed class PraskNodeCreator : NodeCreator
{
    protected override void Update()
    {
    }
}
