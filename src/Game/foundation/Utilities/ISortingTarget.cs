namespace Swarmbreaker.Game.Foundation;

/// <summary>A renderer's place in the drawing order: its sorting layer and its order within it.</summary>
public interface ISortingTarget
{
    string SortingLayerName { get; set; }

    int SortingOrder { get; set; }
}
