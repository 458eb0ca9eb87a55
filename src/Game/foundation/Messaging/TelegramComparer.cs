namespace Swarmbreaker.Game.Foundation;

/// <summary>Orders telegrams for the dispatcher's queue; a missing telegram sorts first.</summary>
public sealed class TelegramComparer : IComparer<Telegram?>
{
    public static readonly TelegramComparer Instance = new();

    public int Compare(Telegram? t1, Telegram? t2)
    {
        if (t1 is null) return t2 is null ? 0 : -1;
        if (t2 is null) return 1;
        return t1.compareTo(t2);
    }
}
