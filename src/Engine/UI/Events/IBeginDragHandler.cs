namespace Swarmbreaker.Engine;

/// <summary>The pointer moved past the drag threshold after a press that this object takes drags from.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
