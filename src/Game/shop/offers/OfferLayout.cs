using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>When the day's box-pack countdown starts after a layout.</summary>
public enum CountdownStart
{
    None = 0,
    Now = 1,
    AfterOneSecond = 2,
}

/// <summary>Which offer rows the store lists on a weekday, top to bottom, and where.</summary>
public static class OfferLayout
{
    public const float FirstRowY = -61f, RowStep = 580f;

    /// <summary>The day's box pack: Monday small box (until taken), Tuesday big box, Wednesday premium, Friday power.</summary>
    public static OfferPack? DayPack(DayOfWeek day, bool smallBoxTaken) => day switch
    {
        DayOfWeek.Monday when !smallBoxTaken => OfferPack.SmallBoxPack,
        DayOfWeek.Tuesday => OfferPack.BigBoxPack,
        DayOfWeek.Wednesday => OfferPack.PremiumBoxPack,
        DayOfWeek.Friday => OfferPack.PowerPack,
        _ => null,
    };

    public static List<OfferPack> Rows(DayOfWeek day, bool starterTaken, bool smallBoxTaken)
    {
        var rows = new List<OfferPack>(6);
        if (!starterTaken) rows.Add(OfferPack.StarterPack);
        rows.Add(OfferPack.DailyGemPack);
        if (DayPack(day, smallBoxTaken) is { } p) rows.Add(p);
        rows.Add(OfferPack.SuperSupplyPack);
        rows.Add(OfferPack.SupplyPack);
        rows.Add(OfferPack.SpecialBox);
        return rows;
    }

    public static float RowY(int index) => FirstRowY - RowStep * index;

    public static float ContentHeight(int rows) => rows switch { 4 => 2350f, 5 => 2937.5f, _ => 3525f };

    public static CountdownStart Countdown(DayOfWeek day, bool starterTaken, bool smallBoxTaken) => day switch
    {
        DayOfWeek.Tuesday or DayOfWeek.Wednesday or DayOfWeek.Friday => CountdownStart.Now,
        DayOfWeek.Monday when !smallBoxTaken => starterTaken ? CountdownStart.Now : CountdownStart.AfterOneSecond,
        _ => CountdownStart.None,
    };
}
