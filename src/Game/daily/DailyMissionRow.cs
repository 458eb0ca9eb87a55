using System.Globalization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>
/// One kind of daily mission: its text, its reward, the record's counter it watches and how far it must go, and
/// where its go button leads. A flag mission has no counter and shows no progress.
/// </summary>
public sealed class DailyMissionRow
{
    public required TypeDailyMission Mission { get; init; }
    public required string Content { get; init; }
    public required TypeGift Gift { get; init; }
    public required int Amount { get; init; }
    public required DailyMissionGo Go { get; init; }

    /// <summary>The day counter; null for the ad mission and the flag missions.</summary>
    public Func<DataUser, int>? Counter { get; init; }

    public Func<DataUser, bool>? Flag { get; init; }

    public int Target { get; init; }

    /// <summary>The counter must pass the target, not only reach it (the kill missions).</summary>
    public bool MoreThan { get; init; }

    public bool Complete(DataUser record)
    {
        if (Flag is not null) return Flag(record);
        if (Counter is null) return false;
        int n = Counter(record);
        return MoreThan ? n > Target : n >= Target;
    }

    /// <summary>The progress text: the counter against the target while waiting, the target twice once done.</summary>
    public string Progress(DataUser record, bool done)
    {
        if (Counter is null) return "";
        var inv = CultureInfo.InvariantCulture;
        string target = Target.ToString(inv);
        if (done) return target + "/" + target;
        return Math.Max(0, Counter(record)).ToString(inv) + "/" + target;
    }
}
