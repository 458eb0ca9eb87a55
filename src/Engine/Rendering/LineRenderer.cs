using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A strip through a list of points, with width and colour blended from start to end along its length. Points are in
/// world space, or in the object's local space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] points = new Vector2[8];
    private int count;

    public int PositionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = Vector2.Zero;
            count = value;
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the strip; null draws it plain.</summary>
    public Sprite? Texture { get; set; }

    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public Color LineColor
    {
        set => StartColor = EndColor = value;
    }

    public Vector2 GetPosition(int index) => (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector2 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"Line '{Name}' has {count} points.");
        points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    protected internal override void Render(DrawList list)
    {
        if (count < 2) return;
        int n = Loop ? count + 1 : count;
        var verts = list.AddLine(n, SortingLayerId, SortingOrder, Material, Texture);
        var m = Transform.WorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var p = points[i % count];
            verts[i].Position = UseWorldSpace ? p : Vector2.Transform(p, m);
        }
        StripStyle.Apply(verts, StartWidth, EndWidth, StartColor, EndColor);
    }
}
