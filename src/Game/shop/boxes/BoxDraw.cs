/*
 * Draw builds one list: fixed coins first (none for the free box), then aircraft, support and
 * booster cards by kind, and last a possible special pair. The private helpers append to that same
 * list, so call order is dealing order. ControllOpenBox draws, passes the list to Grant and keeps
 * it for its card animation. Grant does not save, and granting the same list twice adds it twice.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The random contents of each box kind, in dealing order. Drawing changes nothing; <see cref="Grant"/> adds a
/// drawn list to the record.
/// </summary>
public static class BoxDraw
{
    /// <summary>
    /// Indexed by the BoxKind value, so the order must follow that enum; Rare (2) gives 5000.
    /// </summary>
    public static readonly int[] Coins = [0, 1000, 5000, 20000, 50000];

    public static List<BoxCard> Draw(BoxKind kind, GameRandom random, int percentSpecial)
    {
        // 17 is the fullest deal: 1 coin, 3 aircraft, 6 support, 5 booster and 2 special cards.
        var cards = new List<BoxCard>(17);
        if (kind != BoxKind.Free) cards.Add(new BoxCard(RewardOfBox.COIN, Coins[(int)kind]));
        switch (kind)
        {
            case BoxKind.Free:
                // Range leaves out its upper bound, as the list indexing in DifferentBoosters
                // requires, so p is 1 to 89: 30 values each for the first two aircraft and 29 for
                // the third.
                int p = random.Range(1, 90);
                cards.Add(new BoxCard(p <= 30 ? RewardOfBox.MANH_AIRCRAFT1 : p <= 60 ? RewardOfBox.MANH_AIRCRAFT2 : RewardOfBox.MANH_AIRCRAFT3, 1));
                int s = random.Range(1, 90);
                int drone = s <= 15 ? 0 : s <= 30 ? 1 : s <= 45 ? 2 : s <= 60 ? 3 : s <= 75 ? 4 : 5;
                cards.Add(new BoxCard(RewardOfBox.MANH_SUPPORT1 + drone, 1));
                DifferentBoosters(cards, random, 1);
                break;
            case BoxKind.Normal:
                Planes(cards, random, 1, 3, 5, floorOne: true);
                var pool = new List<SupportWeapon> { SupportWeapon.NONE, SupportWeapon.sp1, SupportWeapon.sp2, SupportWeapon.sp3, SupportWeapon.sp4, SupportWeapon.sp5, SupportWeapon.sp6, SupportWeapon.sp8 };
                for (int i = 0; i < 5; i++)
                {
                    // Index 0 (NONE) and the last index (sp8) stay out of reach: with 8 entries
                    // the draw is 1 to 6. Removing the pick shrinks the range with the pool, so
                    // the five cards are different drones from sp1 to sp6.
                    int at = random.Range(1, pool.Count - 1);
                    cards.Add(new BoxCard(RewardOfBox.MANH_SUPPORT1 + ((int)pool[at] - 1), 1));
                    pool.RemoveAt(at);
                }
                DifferentBoosters(cards, random, 3);
                break;
            case BoxKind.Rare:
                Planes(cards, random, 1, 3, 10, floorOne: true);
                Supports(cards, random, 1, 2, 10);
                DifferentBoosters(cards, random, 3);
                break;
            case BoxKind.Epic:
                Planes(cards, random, 8, 13, 30, floorOne: false);
                Supports(cards, random, 3, 7, 30);
                EveryBooster(cards, 1, 1, 1, 1, 1);
                break;
            case BoxKind.Legendary:
                Planes(cards, random, 15, 19, 50, floorOne: false);
                Supports(cards, random, 6, 10, 50);
                // Each of the four is 1 or 2, so bombs fill the rest of 10: between 2 and 6.
                int f = random.Range(1, 3), ip = random.Range(1, 3), el = random.Range(1, 3), pr = random.Range(1, 3);
                EveryBooster(cards, f, ip, el, pr, 10 - f - ip - el - pr);
                break;
        }
        // The roll is 0 to 99, so 10 succeeds on 0 to 9; 0 never adds the pair and 100 always
        // does.
        if (random.Range(0, 100) < percentSpecial)
        {
            cards.Add(new BoxCard(RewardOfBox.MANH_AIRCRAFT4, 1));
            cards.Add(new BoxCard(RewardOfBox.MANH_SUPPORT7, 1));
        }
        return cards;
    }

    public static void Grant(DataUser record, IReadOnlyList<BoxCard> cards)
    {
        foreach (var c in cards) ShopRewards.Add(record, c.Card, c.Amount);
    }

    private static void Planes(List<BoxCard> cards, GameRandom random, int min, int max, int total, bool floorOne)
    {
        int a = random.Range(min, max), b = random.Range(min, max);
        // The third aircraft takes the remainder, keeping the sum at total: 2 and 1 out of 5 leave
        // 2.
        int c = total - a - b;
        if (floorOne) c = Math.Max(1, c);
        cards.Add(new BoxCard(RewardOfBox.MANH_AIRCRAFT1, a));
        cards.Add(new BoxCard(RewardOfBox.MANH_AIRCRAFT2, b));
        cards.Add(new BoxCard(RewardOfBox.MANH_AIRCRAFT3, c));
    }

    private static void Supports(List<BoxCard> cards, GameRandom random, int min, int max, int total)
    {
        int sum = 0;
        for (int i = 0; i < 5; i++)
        {
            int n = random.Range(min, max);
            sum += n;
            cards.Add(new BoxCard(RewardOfBox.MANH_SUPPORT1 + i, n));
        }
        // The sixth drone takes the remainder, but at least 1. In an epic box five draws of 6 use
        // up all 30, so it still gets 1 and the sum becomes 31.
        cards.Add(new BoxCard(RewardOfBox.MANH_SUPPORT6, Math.Max(1, total - sum)));
    }

    private static void DifferentBoosters(List<BoxCard> cards, GameRandom random, int count)
    {
        // Picks are removed from this fresh list, so no booster repeats; count must not exceed its
        // five entries.
        var left = new List<Booster> { Booster.INCREASEPOWER, Booster.EXTRALIFE, Booster.FREEZE, Booster.BOMB, Booster.PROTECTION };
        for (int i = 0; i < count; i++)
        {
            int at = random.Range(0, left.Count);
            cards.Add(new BoxCard(ShopRewards.Card(left[at]), 1));
            left.RemoveAt(at);
        }
    }

    private static void EveryBooster(List<BoxCard> cards, int freeze, int increase, int life, int protection, int bomb)
    {
        cards.Add(new BoxCard(RewardOfBox.BOOSTER_FREEZE, freeze));
        cards.Add(new BoxCard(RewardOfBox.BOOSTER_INCREASE, increase));
        cards.Add(new BoxCard(RewardOfBox.BOOSTER_EXTRALIFE, life));
        cards.Add(new BoxCard(RewardOfBox.BOOSTER_PROTECTIONWAVE, protection));
        cards.Add(new BoxCard(RewardOfBox.BOOSTER_BOMB, bomb));
    }
}
