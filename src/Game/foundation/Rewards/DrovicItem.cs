namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A dropped item: its kind, an amount, and for the lending pick-ups which kind is lent: for PLANE the aircraft
/// kind counted from 0 (0 to 3), for SUPPORT the drone number minus 1 (0 to 6).
/// </summary>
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
