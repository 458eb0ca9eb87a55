using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A strip left behind the moving object: a point is dropped whenever it has moved <see cref="MinVertexDistance"/>,
/// and points older than <see cref="TimeToLive"/> (scaled seconds) fade off the end. Width and colour run from
/// <see cref="StartWidth"/>/<see cref="StartColor"/> at the object to the end values at the oldest point.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] positions = new Vector2[64];
    private double[] times = new double[64];
    private int head;   // index of the oldest point
    private int count;

    public float TimeToLive { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While off, no new points are dropped; the existing ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    public Sprite? Texture { get; set; }

    /// <summary>Points kept now (the object's current position is drawn in addition).</summary>
    public int PositionCount => count;

    /// <summary>Forgets every point, so a pooled object does not draw a streak from where it was.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected override void OnRendererEnabled() => Clear();

    protected internal override void LateUpdate()
    {
        double now = Time.SecondsAsDouble;
        while (count > 0 && now - times[head] > TimeToLive)
        {
            head = (head + 1) % positions.Length;
            count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        if (count == 0 || Vector2.DistanceSquared(positions[(head + count - 1) % positions.Length], p) >= MinVertexDistance * MinVertexDistance)
        {
            if (count == positions.Length) Grow();
            int i = (head + count) % positions.Length;
            positions[i] = p;
            times[i] = now;
            count++;
        }
    }

    protected internal override void Render(DrawList list)
    {
        var current = Transform.Position;
        int newest = (head + count - 1 + positions.Length) % positions.Length;
        bool addHead = Emitting && count > 0 && positions[newest] != current;
        int n = count + (addHead ? 1 : 0);
        if (n < 2) return;
        var verts = list.AddLine(n, SortingLayerId, SortingOrder, Material, Texture);
        int w = 0;
        if (addHead) verts[w++].Position = current;
        for (int k = count - 1; k >= 0; k--) verts[w++].Position = positions[(head + k) % positions.Length];
        StripStyle.Apply(verts, StartWidth, EndWidth, StartColor, EndColor);
    }

    private void Grow()
    {
        int n = positions.Length * 2;
        var p = new Vector2[n];
        var t = new double[n];
        for (int k = 0; k < count; k++)
        {
            p[k] = positions[(head + k) % positions.Length];
            t[k] = times[(head + k) % positions.Length];
        }
        positions = p;
        times = t;
        head = 0;
    }
}
