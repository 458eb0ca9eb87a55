namespace Swarmbreaker.Engine;

/// <summary>A press landed where this object would take a drag (stop any motion here).</summary>
public interface IInitializeDragHandler
{
    void OnInitializeDrag(PointerEventData data);
}
