using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// One background quad: its object's scale is the quad's size in world units, and it draws the layers of its
/// material, each copy a child sprite. The texture offset slides the layers down the quad, each by its parallax.
/// Every frame the scroll position <see cref="y"/> moves: with the normal speed (exactly 0.1) it follows the shared
/// scroll time from <see cref="yEnd"/>, at any other speed it moves by the speed once a frame (the fly-in ramps).
/// </summary>
public sealed class BackgroundScroller : Component
{
    /// <summary>The speed of the normal in-mission scroll, in quad heights per second of game time.</summary>
    public const float NormalSpeed = 0.1f;

    /// <summary>The scroll speed shared by every scroller.</summary>
    public static float m_Speed { get => EngineValue<BackgroundScroller, float>.Current.Value; set => EngineValue<BackgroundScroller, float>.Current.Value = value; }

    public float y;

    /// <summary>Where time-driven scrolling counts from.</summary>
    public float yEnd;

    /// <summary>Which of the controller's materials this quad shows.</summary>
    public int BgIndex;

    /// <summary>The sorting order of the first layer; later layers draw above it.</summary>
    public int SortingOrder;

    private readonly List<Copy> copies = new();
    private Vector2 offset;

    public BackgroundMaterial? Material { get; private set; }

    /// <summary>The quad material's texture offset, in quad heights; its y slides the layers.</summary>
    public Vector2 textureOffset
    {
        get => offset;
        set
        {
            offset = value;
            PlaceCopies();
        }
    }

    /// <summary>Shows another material: its layers replace the ones drawn now.</summary>
    public void SetMaterial(BackgroundMaterial? material)
    {
        if (ReferenceEquals(material, Material)) return;
        foreach (var c in copies) c.Object.Destroy();
        copies.Clear();
        Material = material;
        if (material is null) return;
        var quad = Transform.LocalScale;
        for (int i = 0; i < material.Layers.Count; i++)
        {
            var layer = material.Layers[i];
            if (string.IsNullOrEmpty(layer.Sprite)) continue;
            float period = layer.Fill ? 1f : Math.Max(1f, float.IsFinite(layer.Period) ? layer.Period : 1f);
            int count = (int)MathF.Ceiling(1f / period) + 1;
            for (int k = 0; k < count; k++) copies.Add(NewCopy(layer, i, k, period, quad));
        }
        PlaceCopies();
    }

    // After the controller's update, so a frame's scroll time is counted before the quads follow it.
    protected override void LateUpdate()
    {
        if (m_Speed == NormalSpeed) y = BackGroundController.m_Time * NormalSpeed + yEnd;
        else y += m_Speed;
        if (m_Speed != 0f) textureOffset = new Vector2(0f, y);
    }

    private Copy NewCopy(BackgroundLayer layer, int index, int k, float period, Vector2 quad)
    {
        var obj = Engine.CreateObject($"{layer.Sprite}#{k}");
        obj.Transform.SetParent(Transform, false);
        var renderer = obj.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = "Background";
            r.SortingOrder = SortingOrder + index;
            r.Color = layer.Tint;
            r.FlipX = layer.FlipX;
        });
        renderer.SpriteName = layer.Sprite;
        var size = renderer.Sprite?.Size ?? Vector2.One;
        size = Vector2.Max(size, new Vector2(0.01f));
        if (layer.Fill)
        {
            obj.Transform.LocalScale = Vector2.One / size;
        }
        else
        {
            // Keep the sprite's shape on a quad whose scale need not be uniform.
            float k0 = Math.Max(0.01f, layer.Width) * Math.Abs(quad.X) / size.X;
            obj.Transform.LocalScale = new Vector2(k0 / Math.Max(0.01f, Math.Abs(quad.X)), k0 / Math.Max(0.01f, Math.Abs(quad.Y)));
        }
        return new Copy(obj, layer, k, period);
    }

    private void PlaceCopies()
    {
        for (int i = 0; i < copies.Count; i++)
        {
            var c = copies[i];
            float travel = offset.Y * c.Layer.Parallax + c.Layer.Phase;
            float shift = GameMath.Repeat(travel, c.Period);
            float x = c.Layer.Fill ? 0f : c.Layer.X;
            c.Object.Transform.LocalPosition = new Vector2(x, c.Index * c.Period - shift);
        }
    }

    private readonly record struct Copy(SceneObject Object, BackgroundLayer Layer, int Index, float Period);
}
