/*
 * Creates the interface and the debug overlay on first use, and runs the components' debug draw
 * hooks each frame. Attached drawers keep their list slot in debugDrawIndex; removal leaves a null
 * hole, which RunDebugDraws squeezes out after its pass.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

public sealed partial class GameEngine
{
    private readonly List<Component> debugDrawers = new(4);
    private int debugDrawHoles;
    private UiSystem? ui;
    private DebugDraw? debugDraw;

    /// <summary>Canvases, layout, the interface's drawing and its pointer events.</summary>
    public UiSystem Ui => ui ??= new UiSystem(this);

    /// <summary>The immediate-mode overlay that <c>OnDebugDraw</c> calls draw into.</summary>
    public DebugDraw DebugDraw => debugDraw ??= new DebugDraw(this);

    internal bool DebugDrawBlocks(Vector2 screen) => debugDraw?.Blocks(screen) ?? false;

    /// <summary>Adds the interface and then the debug overlay to a draw list being built.</summary>
    internal void RenderInterface(DrawList list)
    {
        // Reads the fields, not the properties, so rendering never creates either one.
        ui?.Render(list);
        debugDraw?.Render(list);
    }

    private void AddDebugDrawer(Component c)
    {
        c.debugDrawIndex = debugDrawers.Count;
        debugDrawers.Add(c);
    }

    private void RemoveDebugDrawer(Component c)
    {
        if (c.debugDrawIndex < 0) return;
        // Removing the entry would shift later drawers and make their stored indexes wrong.
        debugDrawers[c.debugDrawIndex] = null!;
        c.debugDrawIndex = -1;
        debugDrawHoles++;
    }

    private void RunDebugDraws()
    {
        // Once the overlay exists, Begin and End run even with no drawers left.
        if (debugDrawers.Count == debugDrawHoles && debugDraw is null) return;
        var draw = DebugDraw;
        draw.Begin();
        // Drawers attached by a hook during this pass wait for the next frame.
        int count = debugDrawers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = debugDrawers[i];
            if (c is null || !c.started || !c.Enabled || !c.Object.ActiveInHierarchy) continue;
            try
            {
                c.OnDebugDraw(draw);
            }
            catch (Exception e)
            {
                Log.Error($"OnDebugDraw of {c}: {e}");
            }
        }
        draw.End();
        // Compacts only above a quarter holes: 2 of 8 stay, 3 of 8 are closed up.
        if (debugDrawHoles > 0 && debugDrawHoles * 4 > debugDrawers.Count)
        {
            int w = 0;
            for (int r = 0; r < debugDrawers.Count; r++)
            {
                var c = debugDrawers[r];
                if (c is null) continue;
                // Moves survivors down in order, so w never passes r.
                c.debugDrawIndex = w;
                debugDrawers[w++] = c;
            }
            debugDrawers.RemoveRange(w, debugDrawers.Count - w);
            debugDrawHoles = 0;
        }
    }
}
