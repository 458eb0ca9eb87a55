using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineRect = Swarmbreaker.Engine.Rect;

namespace Swarmbreaker.Desktop;

internal sealed partial class QuadBatcher
{
    private RasterizerState? scissorState;
    private Rectangle clipRect;

    /// <summary>
    /// Draws what follows only inside <paramref name="area"/> (screen pixels, origin top left); null draws
    /// everywhere. The scissor test stays on and only its rectangle moves (the whole screen when unclipped), so no
    /// state is left switched between frames.
    /// </summary>
    public void Clip(EngineRect? area)
    {
        var full = device.Viewport.Bounds;
        var r = full;
        if (area is { } a)
        {
            int x0 = Math.Clamp((int)MathF.Floor(a.XMin), 0, full.Width), y0 = Math.Clamp((int)MathF.Floor(a.YMin), 0, full.Height);
            int x1 = Math.Clamp((int)MathF.Ceiling(a.XMax), x0, full.Width), y1 = Math.Clamp((int)MathF.Ceiling(a.YMax), y0, full.Height);
            r = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        if (scissorState is not null && ReferenceEquals(device.RasterizerState, scissorState) && r == clipRect) return;
        Flush();
        scissorState ??= new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        device.RasterizerState = scissorState;
        device.ScissorRectangle = r;
        clipRect = r;
    }
}
