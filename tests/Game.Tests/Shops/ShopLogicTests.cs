/*
 * Checks the rules behind the shop's numbers: upgrade prices, stars and power, box contents, offer
 * rows, countdowns and sale prices. The tests call static functions with plain values and need
 * neither a scene nor a saved record. Box contents are random, so they are drawn over many fixed
 * seeds and checked for properties that must hold in each draw.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Tests.Shops;

public sealed class ShopLogicTests
{
    /// <summary>
    /// The result is in coins between stars and in modules at levels that are multiples of 10. sp1
    /// pays 20 coins per level, so level 45 costs 900, while sp3 at level 10 needs 5 modules. Null
    /// means there is no upgrade: level 50 is the top, and sp8 has no price at level 5.
    /// </summary>
    [Theory]
    [InlineData(SupportWeapon.sp1, 1, 20)]
    [InlineData(SupportWeapon.sp2, 9, 270)]
    [InlineData(SupportWeapon.sp3, 10, 5)]
    [InlineData(SupportWeapon.sp4, 11, 440)]
    [InlineData(SupportWeapon.sp5, 19, 950)]
    [InlineData(SupportWeapon.sp6, 20, 10)]
    [InlineData(SupportWeapon.sp7, 40, 20)]
    [InlineData(SupportWeapon.sp7, 41, 3280)]
    [InlineData(SupportWeapon.sp1, 45, 900)]
    [InlineData(SupportWeapon.sp2, 49, 1470)]
    [InlineData(SupportWeapon.sp3, 50, null)]
    [InlineData(SupportWeapon.sp8, 5, null)]
    public void Drone_upgrade_prices_and_module_needs_over_the_levels(SupportWeapon drone, int level, int? price) =>
        Assert.Equal(price, ShopCatalog.SupportUpgradePrice(drone, level));

    /// <summary>
    /// Stars are tenths of the level rounded up, so 10 still has one and 11 has two. The band is
    /// five modules per star: level 41 has 5 stars and needs 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(10, 1, 5)]
    [InlineData(11, 2, 10)]
    [InlineData(40, 4, 20)]
    [InlineData(41, 5, 25)]
    [InlineData(50, 5, 25)]
    public void Stars_and_module_bands(int level, int stars, int band)
    {
        Assert.Equal(stars, ShopCatalog.Stars(level));
        Assert.Equal(band, ShopCatalog.ModulesForBand(level));
    }

    /// <summary>
    /// Power is more than a plain multiple of the level. The sp1 rows fit 20 per level plus 30 for
    /// each ten levels completed: 10 * 20 + 30 = 230 and 49 * 20 + 4 * 30 = 1100.
    /// </summary>
    [Theory]
    [InlineData(SupportWeapon.sp1, 1, 20)]
    [InlineData(SupportWeapon.sp2, 1, 50)]
    [InlineData(SupportWeapon.sp3, 1, 170)]
    [InlineData(SupportWeapon.sp7, 1, 200)]
    [InlineData(SupportWeapon.sp1, 10, 230)]
    [InlineData(SupportWeapon.sp1, 49, 1100)]
    public void Drone_power_by_level(SupportWeapon drone, int level, int power) =>
        Assert.Equal(power, ShopCatalog.SupportPower(drone, level));

    /// <summary>
    /// A plain int addition would wrap: int.MaxValue - 5 plus 10 would turn negative and wipe out a
    /// player's stock. The sum has to stop at the bound instead.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 1, -10, int.MinValue)]
    [InlineData(5, 7, 12)]
    public void Grants_saturate_at_the_32_bit_bounds(int stock, int add, int expected) =>
        Assert.Equal(expected, StockMath.Add(stock, add));

    [Theory]
    [InlineData(BoxKind.Free)]
    [InlineData(BoxKind.Normal)]
    [InlineData(BoxKind.Rare)]
    [InlineData(BoxKind.Epic)]
    [InlineData(BoxKind.Legendary)]
    public void Box_contents_keep_their_invariants_over_seeded_draws(BoxKind kind)
    {
        // A fixed seed makes a failing draw repeatable, and the 50 percent chance lets the seeds
        // cover boxes with and without the special pair.
        for (int seed = 0; seed < 300; seed++)
        {
            var cards = BoxDraw.Draw(kind, new GameRandom(seed), percentSpecial: 50);
            // Adds up the amounts of an inclusive range of cards, which relies on related rewards
            // being neighbours in the enum.
            int Sum(RewardOfBox from, RewardOfBox to) => cards.Where(c => c.Card >= from && c.Card <= to).Sum(c => c.Amount);
            var planes = Sum(RewardOfBox.MANH_AIRCRAFT1, RewardOfBox.MANH_AIRCRAFT3);
            var drones = cards.Where(c => c.Card is >= RewardOfBox.MANH_SUPPORT1 and <= RewardOfBox.MANH_SUPPORT6).ToList();
            var boosters = cards.Where(c => c.Card >= RewardOfBox.BOOSTER_FREEZE && c.Card <= RewardOfBox.BOOSTER_BOMB).ToList();
            bool special = cards.Any(c => c.Card == RewardOfBox.MANH_AIRCRAFT4);
            // The special aircraft and drone modules come together or not at all, and when present
            // they are the last two cards.
            Assert.Equal(special, cards.Any(c => c.Card == RewardOfBox.MANH_SUPPORT7));
            if (special) Assert.Equal([RewardOfBox.MANH_AIRCRAFT4, RewardOfBox.MANH_SUPPORT7], cards.TakeLast(2).Select(c => c.Card));
            Assert.All(cards, c => Assert.True(c.Amount >= 1, $"{kind} seed {seed}: {c}"));
            Assert.Equal(kind == BoxKind.Free ? 0 : BoxDraw.Coins[(int)kind], Sum(RewardOfBox.COIN, RewardOfBox.COIN));
            switch (kind)
            {
                case BoxKind.Free:
                    Assert.Equal((1, 1, 1), (planes, drones.Count, boosters.Count));
                    break;
                case BoxKind.Normal:
                    Assert.Equal(5, planes);
                    // Counts different drones, not cards, so a repeated drone would fail even with
                    // the right number of cards.
                    Assert.Equal(5, drones.Select(d => d.Card).Distinct().Count());
                    Assert.Equal(3, boosters.Select(b => b.Card).Distinct().Count());
                    break;
                case BoxKind.Rare:
                    Assert.Equal(10, planes);
                    // The order matters here: five drone cards of 1 come first and the sixth
                    // carries 5.
                    Assert.Equal([1, 1, 1, 1, 1, 5], drones.Select(d => d.Amount));
                    Assert.Equal(3, boosters.Select(b => b.Card).Distinct().Count());
                    break;
                case BoxKind.Epic:
                    Assert.Equal(30, planes);
                    Assert.Equal(5, boosters.Count);
                    // The sixth card fills the total up to 30 but is never below 1. If the first
                    // five add up to 26 it holds 4; if they already reach 30 it holds 1 and the
                    // total is 31.
                    Assert.Equal(Math.Max(30, drones.Take(5).Sum(d => d.Amount) + 1), drones.Sum(d => d.Amount));
                    break;
                case BoxKind.Legendary:
                    Assert.Equal(50, planes);
                    Assert.Equal(10, boosters.Sum(b => b.Amount));
                    // Single also demands that the bombs come on exactly one card. The amounts
                    // vary, but the ten boosters in total do not.
                    Assert.InRange(boosters.Single(b => b.Card == RewardOfBox.BOOSTER_BOMB).Amount, 2, 6);
                    break;
            }
        }
    }

    /// <summary>
    /// The two extremes leave no room for luck: 0 percent may never give the pair and 100 percent
    /// must give it for each seed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void The_special_reward_follows_its_chance(int percent, bool always)
    {
        for (int seed = 0; seed < 50; seed++)
            Assert.Equal(always, BoxDraw.Draw(BoxKind.Rare, new GameRandom(seed), percent).Any(c => c.Card == RewardOfBox.MANH_SUPPORT7));
    }

    // Rows top to bottom by weekday and by which one-time packs are taken.
    [Theory]
    [InlineData(DayOfWeek.Sunday, false, false, "StarterPack DailyGemPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.None)]
    [InlineData(DayOfWeek.Sunday, true, false, "DailyGemPack SuperSupplyPack SupplyPack SpecialBox", 2350f, CountdownStart.None)]
    [InlineData(DayOfWeek.Monday, false, false, "StarterPack DailyGemPack SmallBoxPack SuperSupplyPack SupplyPack SpecialBox", 3525f, CountdownStart.AfterOneSecond)]
    [InlineData(DayOfWeek.Monday, true, false, "DailyGemPack SmallBoxPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.Now)]
    [InlineData(DayOfWeek.Monday, false, true, "StarterPack DailyGemPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.None)]
    [InlineData(DayOfWeek.Tuesday, true, true, "DailyGemPack BigBoxPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.Now)]
    [InlineData(DayOfWeek.Wednesday, false, false, "StarterPack DailyGemPack PremiumBoxPack SuperSupplyPack SupplyPack SpecialBox", 3525f, CountdownStart.Now)]
    [InlineData(DayOfWeek.Thursday, false, false, "StarterPack DailyGemPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.None)]
    [InlineData(DayOfWeek.Friday, true, false, "DailyGemPack PowerPack SuperSupplyPack SupplyPack SpecialBox", 2937.5f, CountdownStart.Now)]
    [InlineData(DayOfWeek.Saturday, true, true, "DailyGemPack SuperSupplyPack SupplyPack SpecialBox", 2350f, CountdownStart.None)]
    public void Offer_rows_by_weekday_and_taken_packs(DayOfWeek day, bool starter, bool small, string rows, float height, CountdownStart countdown)
    {
        var layout = OfferLayout.Rows(day, starter, small);
        Assert.Equal(rows, string.Join(' ', layout));
        // Each row adds 587.5 to the height, so four rows give 2350 and six give 3525.
        Assert.Equal(height, OfferLayout.ContentHeight(layout.Count));
        Assert.Equal(countdown, OfferLayout.Countdown(day, starter, small));
        // The store's rows are 540 tall and hang from their tops: none overlaps the next, and the day's last row
        // ends inside the scrolling content, with less than a row of room left below it.
        const float RowHeight = 540f;
        // Positions run downwards as negative numbers, so the upper row minus the lower one is the
        // distance, and negating the last row's lower edge gives its depth in the content.
        var tops = Enumerable.Range(0, layout.Count).Select(OfferLayout.RowY).ToList();
        Assert.All(tops.Zip(tops.Skip(1)), pair => Assert.True(pair.First - pair.Second >= RowHeight));
        float bottom = -(tops[^1] - RowHeight);
        Assert.InRange(height - bottom, 0f, RowHeight);
    }

    /// <summary>
    /// Half a minute before midnight leaves 30 seconds; one second after it, almost a full day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 23:59:30", "00:00:30")]
    [InlineData("2026-12-29 00:00:01", "23:59:59")]
    public void The_box_pack_countdown_runs_to_local_midnight(string now, string text) =>
        Assert.Equal(text, CountdownText.UntilMidnight(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Floats decide the close cases. 4.99f lies just under 4.99, so its half falls below 2.495 and
    /// gives 2.49, while 1.99f lies just above and rounds up to 1. Trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(4.99f, "2.49$")]
    [InlineData(1.99f, "1$")]
    [InlineData(3f, "1.5$")]
    public void Sale_prices_are_half_rounded_to_cents(float price, string text)
    {
        // The price text uses the current culture, which could print a decimal comma. It is made
        // invariant for the call and restored even when the assert fails, so later tests on the
        // thread are unaffected.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try { Assert.Equal(text, ShopIAP.SalePriceText(price)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }
}
