using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The game's six day checkers and the date rules the main menu's timed popups ask before they show. The rules only
/// answer; whoever delivers the daily thing marks its checker.
/// </summary>
public sealed class DateTimeController
{
    private static readonly string MultiOfferKey = "MultiOfferChecker";
    private static readonly string DailyGiftKey = "DailyGiftChecker";
    private static readonly string PlayModeKey = "PlayModeChecker";
    private static readonly string DailyGem30DaysKey = "DailyGem30DaysChecker";
    private static readonly string SuperSaleKey = "SuperSaleChecker";
    private static readonly string DailyMissionKey = "DailyMissionChecker";

    // The daily-gift popup's own showing: were it the gift's checker, showing the popup would take the day's gift.
    private static readonly string DailyGiftPopupKey = "DailyGiftPopupChecker";

    private readonly GameEngine engine;
    private readonly Func<DataUser?> record;

    private DateTimeChecker? multiOfferChecker;
    private DateTimeChecker? dailyGiftChecker;
    private DateTimeChecker? playModeChecker;
    private DateTimeChecker? dailyGem30DaysChecker;
    private DateTimeChecker? superSaleChecker;
    private DateTimeChecker? dailyMissionChecker;
    private DateTimeChecker? dailyGiftPopupChecker;

    /// <param name="engine">Whose preference store and wall clock the checkers use.</param>
    /// <param name="record">The player record the 30-day gem pack rule reads and ends.</param>
    public DateTimeController(GameEngine engine, Func<DataUser?> record)
    {
        this.engine = engine;
        this.record = record;
    }

    /// <summary>
    /// How many times the store popup was shown since start-up; null while there is no store popup. The mission
    /// controller points it at the store's <c>ShowedTimes</c>.
    /// </summary>
    public Func<int?> StoreShowedTimes { get; set; } = () => null;

    public DateTimeChecker MultiOfferChecker => multiOfferChecker ??= new DateTimeChecker(MultiOfferKey, engine);

    public DateTimeChecker DailyGiftChecker => dailyGiftChecker ??= new DateTimeChecker(DailyGiftKey, engine);

    public DateTimeChecker PlayModeChecker => playModeChecker ??= new DateTimeChecker(PlayModeKey, engine);

    public DateTimeChecker DailyGem30DaysChecker => dailyGem30DaysChecker ??= new DateTimeChecker(DailyGem30DaysKey, engine);

    public DateTimeChecker SuperSaleChecker => superSaleChecker ??= new DateTimeChecker(SuperSaleKey, engine);

    public DateTimeChecker DailyMissionChecker => dailyMissionChecker ??= new DateTimeChecker(DailyMissionKey, engine);

    /// <summary>The day the daily-gift popup was last shown; only the gift's collection marks <see cref="DailyGiftChecker"/>.</summary>
    public DateTimeChecker DailyGiftPopupChecker => dailyGiftPopupChecker ??= new DateTimeChecker(DailyGiftPopupKey, engine);

    /// <summary>Six-day cycles: offered on the first three days, resting on the next three; only at the store's 1st and 3rd showing.</summary>
    public bool MultiOfferReceivable()
    {
        if (StoreShowedTimes() is not (1 or 3)) return false;
        var checker = MultiOfferChecker;
        if (checker.GetLastDate() >= Today()) return false;
        int d = checker.DaysFromStartDate();
        if (d < 3) return true;
        if (d <= 5) return false;
        checker.SetCurrentAsStartDate(true);
        return true;
    }

    public bool TodayDailyGiftReceivable() => DailyGiftChecker.IsUnChecked();

    /// <summary>The daily-gift popup may show: today's gift is not collected and the popup was not shown today.</summary>
    public bool DailyGiftPopupShowable() => TodayDailyGiftReceivable() && DailyGiftPopupChecker.IsUnChecked();

    /// <summary>The length of the 30-day gem pack: it pays on this many days from its start day on.</summary>
    public const int GemPackDays = 30;

    /// <summary>
    /// The 30-day gem pack pays once a day on the 30 days from its start day, counted to today, so a break does
    /// not stretch it; on the first ask after them it ends.
    /// </summary>
    public bool DailyGem30DaysReceivable()
    {
        if (record() is not { m_DailyGemFor30days: true } user) return false;
        var checker = DailyGem30DaysChecker;
        int today = Today();
        if (checker.GetLastDate() >= today) return false;
        if (DateText.TryRead(user.m_DayStartDailyGemPack, out var start))
        {
            if ((long)today - EpochDate(start) < GemPackDays) return true;
        }
        else
        {
            // An absent or unreadable start text ends the pack.
            engine.Log.Warning($"Data.json: m_DayStartDailyGemPack '{user.m_DayStartDailyGemPack}' is no date; the 30-day gem pack ends.");
        }
        user.m_DailyGemFor30days = false;
        user.m_DayStartDailyGemPack = "";
        user.Save();
        return false;
    }

    /// <summary>Every second day from the first ask, while not marked today.</summary>
    public bool PlayModeShowable()
    {
        var checker = PlayModeChecker;
        checker.SetCurrentAsStartDate(false);
        return checker.IsUnChecked() && checker.DaysFromStartDate() % 2 == 0;
    }

    public bool SuperSaleShowable() => SuperSaleChecker.IsUnChecked();

    /// <summary>Today's local day number on the engine's wall clock.</summary>
    public int Today() => LocalDays.DayNumber(engine.WallClock.Now);

    /// <summary>Today's local day number on the current engine's wall clock, or the system's without one.</summary>
    public static int EpochDate() => LocalDays.DayNumber((GameEngine.Current?.WallClock ?? SystemWallClock.Instance).Now);

    /// <summary>Whole days from 1 January 1970 to the date (truncated toward zero).</summary>
    public static int EpochDate(DateTime date) => LocalDays.DayNumber(date);
}
