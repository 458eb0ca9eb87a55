using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>How a path mesh is drawn: its line's colour and width.</summary>
public sealed class PathMaterial
{
    public Color Color = new(0.55f, 0.55f, 0.6f, 0.6f);

    public float Width = 0.06f;
}
