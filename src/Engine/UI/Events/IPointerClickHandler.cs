namespace Swarmbreaker.Engine;

/// <summary>Pressed and released on this object without a drag taking the press away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
