using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Something an interface draws inside its <see cref="RectTransform"/>: an <see cref="Image"/> or a <see cref="Label"/>.
/// A graphic with <see cref="RaycastTarget"/> on is hit by the pointer (even when fully transparent, which is how a
/// blocking layer works) and stops the touch from reaching what lies below.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;
    internal Color transitionTint = Color.White;
    internal bool transitionGrey;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public MaterialKind Material { get; set; }

    /// <summary>Whether a point of the canvas's world space falls on this graphic.</summary>
    public virtual bool HitTest(Vector2 world) => RectTransform.ContainsWorldPoint(world);

    internal abstract void Emit(ref UiEmit e);

    /// <summary>The colour drawn: own colour, a selectable's tint, the canvas groups' alpha.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = Color;
        if (transitionGrey)
        {
            float l = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            c = new Color(l, l, l, c.A);
        }
        var t = transitionTint;
        return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * alpha);
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Copies <paramref name="mesh"/> out to the draw list, after the drop shadows and outlines on this object.</summary>
    internal void EmitMesh(ref UiEmit e, UiMesh mesh, Sprite? sprite, Color color)
    {
        int quads = mesh.QuadCount;
        if (quads == 0) return;
        var m = Transform.WorldMatrix * e.ToTarget;
        var src = mesh.Vertices;
        var comps = Object.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Shadow fx || !fx.IsActiveAndEnabled) continue;
            var fxColor = fx.ColorFor(color);
            if (fxColor.A <= 0f) continue;
            int copies = fx.Copies;
            for (int k = 0; k < copies; k++)
            {
                var offset = fx.Offset(k);
                var dst = e.List.AddMesh(quads, e.Layer, e.Order, Material, sprite);
                for (int v = 0; v < dst.Length; v++)
                {
                    ref readonly var s = ref src[v];
                    dst[v] = new MeshVertex(Vector2.Transform(s.Position + offset, m), s.Uv, fxColor.WithAlpha(fxColor.A * s.Color.A));
                }
            }
        }
        if (color.A <= 0f) return;
        var span = e.List.AddMesh(quads, e.Layer, e.Order, Material, sprite);
        for (int v = 0; v < span.Length; v++)
        {
            ref readonly var s = ref src[v];
            var c = s.Color;
            span[v] = new MeshVertex(Vector2.Transform(s.Position, m), s.Uv, new Color(c.R * color.R, c.G * color.G, c.B * color.B, c.A * color.A));
        }
    }
}
