namespace Swarmbreaker.Engine;

/// <summary>The pointer was pressed on this object or a child that does not handle it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
