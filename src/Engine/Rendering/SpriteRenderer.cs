using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Draws one sprite at the object's transform: tint, flips, and a draw mode (simple, sliced with 9-slice borders, or
/// tiled to fill <see cref="Size"/>, for panels and backgrounds). Set the sprite by name or by object; a name with no
/// sprite draws the placeholder and is logged once.
/// </summary>
public class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private string? spriteName;
    private Vector2 size;
    private bool sizeSet;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            spriteName = value?.Name;
        }
    }

    /// <summary>The sprite by its name below <c>assets/sprites</c> ("enemies/red_bug"); setting the same name again costs nothing.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (value == spriteName && (sprite is not null || value is null)) return;
            spriteName = value;
            sprite = value is null ? null : Engine.Rendering.Sprites.Get(value);
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>World size drawn in sliced and tiled modes; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => sizeSet ? size : sprite?.Size ?? Vector2.Zero;
        set
        {
            size = value;
            sizeSet = true;
        }
    }

    /// <summary>The world-space bounds of what is drawn (ignores rotation beyond the box that holds it).</summary>
    public Rect Bounds
    {
        get
        {
            if (sprite is null) return new Rect(Transform.Position, Vector2.Zero);
            var s = DrawMode == SpriteDrawMode.Simple ? sprite.Size : Size;
            var lo = -sprite.Pivot * s;
            var m = Transform.WorldMatrix;
            var a = Vector2.Transform(lo, m);
            var b = Vector2.Transform(lo + new Vector2(s.X, 0), m);
            var c = Vector2.Transform(lo + new Vector2(0, s.Y), m);
            var d = Vector2.Transform(lo + s, m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min, max - min);
        }
    }

    protected internal override void Render(DrawList list)
    {
        var s = sprite;
        if (s is null || Color.A <= 0f) return;
        // Filled in place: a heavy frame has thousands of these.
        ref var draw = ref list.NextSprite(s, list.Layers is { } layers ? LayerIdIn(layers) : SortingLayerId, SortingOrder, Material);
        draw.World = transform.WorldMatrix;
        draw.Color = Color;
        draw.Mode = DrawMode;
        draw.Size = DrawMode == SpriteDrawMode.Simple ? s.Size : Size;
        draw.FlipX = FlipX;
        draw.FlipY = FlipY;
    }
}
