namespace Swarmbreaker.Game.Foundation;

/// <summary>A dropped item: its kind, for aircraft and support pick-ups which kind is lent, and an amount.</summary>
public sealed class DrovicItem
{
    public Item ItemType;
    public int Level;
    public int Amount = 1;

    public DrovicItem()
    {
    }

    public DrovicItem(Item itemType, int level)
    {
        ItemType = itemType;
        Level = level;
    }

    public DrovicItem Clone() => new() { ItemType = ItemType, Level = Level, Amount = Amount };

    public override string ToString() => $"{ItemType} (level {Level}) x{Amount}";
}
