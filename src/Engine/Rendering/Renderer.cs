namespace Swarmbreaker.Engine;

/// <summary>
/// Base of everything that draws. While active and enabled it is listed by the engine's <see cref="RenderWorld"/>,
/// which calls <see cref="Render"/> once per built draw list. Sorting: the named layer first, then
/// <see cref="SortingOrder"/>, then creation order.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = "Default";
    private int sortingLayerId = -1;
    private SortingLayers? resolvedWith;
    private int sortingOrder;
    private MaterialKind material;
    // Listed in the render world's registry.
    internal bool listed;
    // This renderer's slot of cached drawing inputs in the registry, from its first listing until it is destroyed.
    internal int drawSlot = -1;

    /// <summary>The sorting layer by name; an unknown name draws on "Default" (and is logged once).</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? "Default";
            sortingLayerId = -1;
            DrawInputsChanged();
        }
    }

    /// <summary>The layer's index in the sorting-layer list (0 is drawn first).</summary>
    public int SortingLayerId => LayerIdIn(Engine.Rendering.SortingLayers);

    /// <summary>The layer's index in <paramref name="layers"/>, resolved once per layer set.</summary>
    internal int LayerIdIn(SortingLayers layers)
    {
        if (sortingLayerId < 0 || !ReferenceEquals(resolvedWith, layers))
        {
            sortingLayerId = layers.IdOf(sortingLayerName);
            resolvedWith = layers;
        }
        return sortingLayerId;
    }

    /// <summary>Order within the layer; higher draws later (on top). Clamped to a 16-bit range when sorted.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            DrawInputsChanged();
        }
    }

    public MaterialKind Material
    {
        get => material;
        set
        {
            if (material == value) return;
            material = value;
            DrawInputsChanged();
        }
    }

    /// <summary>Creation rank used to break ties between renderers of equal layer and order.</summary>
    internal long TieBreak => createdOrder;

    /// <summary>
    /// Tells the render world that something its drawing is built from changed. The registry keeps what plain sprite
    /// renderers draw, so the gathering pass need not visit the renderers; a changed one is read again when next drawn.
    /// </summary>
    private protected void DrawInputsChanged()
    {
        if (drawSlot >= 0) Engine.Rendering.NoteChanged(this);
    }

    /// <summary>Adds this renderer's drawings to <paramref name="list"/>. Called only while active and enabled.</summary>
    protected internal abstract void Render(DrawList list);

    protected internal sealed override void OnEnable()
    {
        Engine.Rendering.Register(this);
        OnRendererEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        Engine.Rendering.Unregister(this);
        OnRendererDisabled();
    }

    /// <summary>Runs when the renderer becomes active and enabled (after it is listed for drawing).</summary>
    protected virtual void OnRendererEnabled() { }

    /// <summary>Runs when the renderer stops being active and enabled.</summary>
    protected virtual void OnRendererDisabled() { }
}
