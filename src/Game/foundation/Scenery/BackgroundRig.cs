using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Builds the game scene's background: two quads, the cloud layer and the controller, with the shipped backgrounds.</summary>
public static class BackgroundRig
{
    /// <summary>
    /// The quad's size in world units: the background sprites' shape (10 by 18), large enough to fill the tallest
    /// screen the camera fitting allows.
    /// </summary>
    public static readonly Vector2 QuadSize = new(12.2f, 22f);

    public const int CloudSortingOrder = 40;

    public static BackGroundController Build(GameEngine engine)
    {
        var root = engine.CreateObject("Background");
        var first = Quad(engine, root, "Background 1", 0);
        var second = Quad(engine, root, "Background 2", 10);
        var cloud = Clouds(engine, root);
        return root.AddComponent<BackGroundController>(c =>
        {
            c.m_BackGroundScoller = first;
            c.m_BackGroundScoller2 = second;
            c.CloudTransform = cloud;
            c.m_BGs = BackgroundMaterials.InGame();
            c.m_BGWM = BackgroundMaterials.WorldMap();
        });
    }

    private static BackgroundScroller Quad(GameEngine engine, SceneObject root, string name, int order)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalScale = QuadSize;
        return obj.AddComponent<BackgroundScroller>(s => s.SortingOrder = order);
    }

    // The clouds ride half a quad below their transform, so while both slide they cover the seam between the quads.
    private static Transform Clouds(GameEngine engine, SceneObject root)
    {
        var cloud = engine.CreateObject("Clouds");
        cloud.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < 2; i++)
        {
            var part = engine.CreateObject("Cloud " + i);
            part.Transform.SetParent(cloud.Transform, false);
            part.Transform.LocalPosition = new Vector2(0f, -QuadSize.Y * 0.5f + (i == 0 ? 2.5f : -2.5f));
            part.Transform.LocalScale = new Vector2(1.35f);
            part.AddComponent<SpriteRenderer>(r =>
            {
                r.SortingLayerName = "Background";
                r.SortingOrder = CloudSortingOrder;
                r.FlipX = i == 1;
            }).SpriteName = BackgroundMaterials.Clouds;
        }
        return cloud.Transform;
    }
}
