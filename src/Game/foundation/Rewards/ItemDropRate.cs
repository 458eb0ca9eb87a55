namespace Swarmbreaker.Game.Foundation;

/// <summary>An item of a drop group and its weight in the draw.</summary>
public sealed class ItemDropRate
{
    public DrovicItem? Item;
    public int DropWeight = 10;
}
