/*
 * Turns vertex positions into a 0..1 fraction of the strip's length, then sets width and colour
 * from it, so positions must be final before the call.
 */
namespace Swarmbreaker.Engine;

/// <summary>Blends width and colour along a strip by the distance travelled from its first point.</summary>
internal static class StripStyle
{
    public static void Apply(Span<LineVertex> verts, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        float total = 0;
        for (int i = 1; i < verts.Length; i++) total += System.Numerics.Vector2.Distance(verts[i - 1].Position, verts[i].Position);
        float run = 0;
        for (int i = 0; i < verts.Length; i++)
        {
            if (i > 0) run += System.Numerics.Vector2.Distance(verts[i - 1].Position, verts[i].Position);
            // Vertices all on one spot have no length, so their index spaces them: three get 0,
            // 0.5 and 1.
            float t = total > 0 ? run / total : (verts.Length > 1 ? i / (float)(verts.Length - 1) : 0f);
            verts[i].Width = startWidth + (endWidth - startWidth) * t;
            verts[i].Color = Color.LerpUnclamped(startColor, endColor, t);
        }
    }
}
