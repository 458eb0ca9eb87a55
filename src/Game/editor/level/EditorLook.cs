using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>The pictures the editor's world objects use.</summary>
public static class EditorLook
{
    public const string NodeDot = "ui/map_path_dot";
    public const string MissingBody = "ui/icon_close";
    public const string WarningMarker = "effects/warning_marker";

    /// <summary>Gives every node of a path that has none a small dot, so the nodes can be seen and grabbed.</summary>
    public static void DotNodes(NodeCreator tool, Color color)
    {
        if (tool.spline is null) return;
        foreach (var node in tool.spline.nodes)
        {
            if (node.GetComponent<SpriteRenderer>() is not null) continue;
            node.Object.AddComponent<SpriteRenderer>(r =>
            {
                r.SpriteName = NodeDot;
                r.Size = new Vector2(0.22f, 0.22f);
                r.Color = color;
                r.SortingOrder = 12;
            });
        }
    }
}
