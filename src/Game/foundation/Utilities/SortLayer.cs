/*
 * Copies the layer name and order to the renderer in Start only, so later changes to these fields
 * do not reach it.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Sets a renderer's sorting layer and order before its first frame.</summary>
public sealed class SortLayer : Component
{
    public string m_SortLayer = "Default";
    public int m_OrderLayer = 10;
    /// <summary>
    /// Must be set before Start; otherwise Start logs a warning and applies nothing.
    /// </summary>
    public ISortingTarget? m_Renderer;

    protected override void Start()
    {
        if (m_Renderer is null)
        {
            Engine.Log.Warning($"SortLayer on '{Object.Name}': no renderer is set.");
            return;
        }
        m_Renderer.SortingLayerName = m_SortLayer;
        m_Renderer.SortingOrder = m_OrderLayer;
    }
}
