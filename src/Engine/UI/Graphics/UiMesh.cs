using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>A graphic's quads in its own rectangle's space, kept until its shape changes and copied out every drawn frame.</summary>
internal sealed class UiMesh
{
    // Grown on first use: many graphics are built but never shown, and most that are shown are one quad.
    private MeshVertex[] vertices = [];

    public int QuadCount { get; private set; }

    public ReadOnlySpan<MeshVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public void Clear() => QuadCount = 0;

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/>; UVs at its top-left and bottom-right corners.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var v = Next();
        v[0] = new MeshVertex(new Vector2(min.X, max.Y), uvTopLeft, color);
        v[1] = new MeshVertex(max, new Vector2(uvBottomRight.X, uvTopLeft.Y), color);
        v[2] = new MeshVertex(min, new Vector2(uvTopLeft.X, uvBottomRight.Y), color);
        v[3] = new MeshVertex(new Vector2(max.X, min.Y), uvBottomRight, color);
    }

    /// <summary>Any four corners (top left, top right, bottom left, bottom right order; a triangle repeats its last corner).</summary>
    public void AddQuad(in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        var v = Next();
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = d;
    }

    private Span<MeshVertex> Next()
    {
        int n = (QuadCount + 1) * 4;
        if (n > vertices.Length) Array.Resize(ref vertices, Math.Max(n, vertices.Length * 2));
        var span = vertices.AsSpan(QuadCount * 4, 4);
        QuadCount++;
        return span;
    }
}
