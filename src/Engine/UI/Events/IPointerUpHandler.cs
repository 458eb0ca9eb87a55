namespace Swarmbreaker.Engine;

/// <summary>The press that began on this object ended (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
