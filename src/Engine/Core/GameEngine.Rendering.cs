namespace Swarmbreaker.Engine;

public sealed partial class GameEngine
{
    private RenderWorld? rendering;

    /// <summary>Renderers, cameras, sprites, sorting layers and the draw list the host draws.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld(this);
}
