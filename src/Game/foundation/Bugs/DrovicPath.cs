namespace Swarmbreaker.Game.Foundation;

/// <summary>One flight path: its points in order, in world units.</summary>
public sealed class DrovicPath
{
    public List<MyVector2> AirLine = new();
}
