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
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private SpriteDrawMode drawMode;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            var name = value?.Name;
            bool same = ReferenceEquals(sprite, value) && spriteName == name;
            sprite = value;
            spriteName = name;
            if (!same) DrawInputsChanged();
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
            DrawInputsChanged();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            DrawInputsChanged();
        }
    }

    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX == value) return;
            flipX = value;
            DrawInputsChanged();
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            if (flipY == value) return;
            flipY = value;
            DrawInputsChanged();
        }
    }

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set
        {
            if (drawMode == value) return;
            drawMode = value;
            DrawInputsChanged();
        }
    }

    /// <summary>World size drawn in sliced and tiled modes; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => sizeSet ? size : sprite?.Size ?? Vector2.Zero;
        set
        {
            size = value;
            sizeSet = true;
            DrawInputsChanged();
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

    /// <summary>What <see cref="Render"/> draws besides the world matrix; false when it draws nothing.</summary>
    internal bool ReadFacts(out SpriteFacts facts)
    {
        var s = sprite;
        facts = default;
        if (s is null || color.A <= 0f) return false;
        facts.Sprite = s;
        facts.Color = color;
        facts.Mode = drawMode;
        facts.Size = drawMode == SpriteDrawMode.Simple ? s.Size : Size;
        facts.FlipX = flipX;
        facts.FlipY = flipY;
        return true;
    }

    protected internal override void Render(DrawList list)
    {
        if (!ReadFacts(out var facts)) return;
        // Filled in place: a heavy frame has thousands of these.
        facts.WriteTo(ref list.NextSprite(facts.Sprite, list.Layers is { } layers ? LayerIdIn(layers) : SortingLayerId, SortingOrder, Material), transform.WorldMatrix);
    }
}

/// <summary>A sprite renderer's drawing without its world matrix, as the registry keeps it.</summary>
internal struct SpriteFacts
{
    public Sprite Sprite;
    public Color Color;
    public Vector2 Size;
    public SpriteDrawMode Mode;
    public bool FlipX;
    public bool FlipY;

    public readonly void WriteTo(ref SpriteDraw draw, in Matrix3x2 world)
    {
        draw.Sprite = Sprite;
        draw.World = world;
        draw.Color = Color;
        draw.Mode = Mode;
        draw.Size = Size;
        draw.FlipX = FlipX;
        draw.FlipY = FlipY;
    }
}
