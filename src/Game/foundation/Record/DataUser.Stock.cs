namespace Swarmbreaker.Game.Foundation;

public sealed partial class DataUser
{
    /// <summary>Adds the reward to the stock its type names; saves when asked (also when nothing was added).</summary>
    public void ClaimReward(DrovicReward reward, bool save)
    {
        int amount = reward.Amount;
        switch (reward.Type)
        {
            case RewardType.Gold: StockMath.Add(ref m_Coin, amount); break;
            case RewardType.Gem: StockMath.Add(ref m_Diamond, amount); break;
            case RewardType.NormalBox: StockMath.Add(ref m_NormalBox, amount); break;
            case RewardType.RareBox: StockMath.Add(ref m_RareBox, amount); break;
            case RewardType.FreezeBooster: StockMath.Add(ref m_Freeze, amount); break;
            case RewardType.ExtraLife: StockMath.Add(ref m_Extralife, amount); break;
            case RewardType.SupportFragment:
                switch (reward.Level)
                {
                    case 1: StockMath.Add(ref m_ModuleSupport1, amount); break;
                    case 2: StockMath.Add(ref m_ModuleSupport2, amount); break;
                    case 3: StockMath.Add(ref m_ModuleSupport3, amount); break;
                    case 4: StockMath.Add(ref m_ModuleSupport4, amount); break;
                    case 5: StockMath.Add(ref m_ModuleSupport5, amount); break;
                    case 6: StockMath.Add(ref m_ModuleSupport6, amount); break;
                    case 7: StockMath.Add(ref m_ModuleSupport7, amount); break;
                    default: Log.Warning($"Support modules of level {reward.Level} name no support (1 to 7); nothing added."); break;
                }
                break;
            case RewardType.AirCraftFragment:
                switch (reward.Level)
                {
                    case 1: StockMath.Add(ref m_ModuleAircraft1, amount); break;
                    case 2: StockMath.Add(ref m_ModuleAircraft2, amount); break;
                    case 3: StockMath.Add(ref m_ModuleAircraft3, amount); break;
                    case 4: StockMath.Add(ref m_ModuleAircraft4, amount); break;
                    default: Log.Warning($"Aircraft modules of level {reward.Level} name no aircraft (1 to 4); nothing added."); break;
                }
                break;
            case RewardType.SpecialAirCraftFragment: StockMath.Add(ref m_ModuleAircraft4, amount); break;
            case RewardType.Spin: StockMath.Add(ref m_TotalSpin, amount); break;
            case RewardType.ProtectWave: StockMath.Add(ref m_Protection, amount); break;
            case RewardType.Bomb: StockMath.Add(ref m_Bomb, amount); break;
            case RewardType.IncreasePower: StockMath.Add(ref m_IncreasePower, amount); break;
            default: Log.Error("Not define claim for this reward" + reward.Type); break;
        }
        if (save) Save();
    }

    /// <summary>
    /// Adds to (or, negative, takes from) a booster's stock without saving. A change that would leave the stock
    /// below 0, or a value that is no booster, is refused and logged.
    /// </summary>
    public bool AddBooster(Booster booster, int add)
    {
        if (!IsBooster(booster))
        {
            Log.Error(booster + " does not have correlative property ");
            return false;
        }
        int stock = GetBoosterStock(booster);
        if (add < 0 && stock + add < 0)
        {
            Log.Warning($"Refused to take {-add} {booster} from a stock of {stock}.");
            return false;
        }
        switch (booster)
        {
            case Booster.INCREASEPOWER: StockMath.Add(ref m_IncreasePower, add); break;
            case Booster.EXTRALIFE: StockMath.Add(ref m_Extralife, add); break;
            case Booster.FREEZE: StockMath.Add(ref m_Freeze, add); break;
            case Booster.BOMB: StockMath.Add(ref m_Bomb, add); break;
            case Booster.PROTECTION: StockMath.Add(ref m_Protection, add); break;
        }
        return true;
    }

    public bool UseBooster(Booster booster, bool save)
    {
        bool used = AddBooster(booster, -1);
        if (save) Save();
        return used;
    }

    /// <summary>A booster's stock; -1 (logged) for a value that is no booster.</summary>
    public int GetBooster(Booster booster)
    {
        if (IsBooster(booster)) return GetBoosterStock(booster);
        Log.Error(booster + " does not have correlative property ");
        return -1;
    }

    /// <summary>Spends gems (counted as today's use); refused and logged when the stock is short. Not saved.</summary>
    public bool SpendGem(int amount)
    {
        if (!SpendGemUncounted(amount)) return false;
        StockMath.Add(ref m_TotalDiamondUseDaily, amount);
        return true;
    }

    /// <summary>
    /// Spends gems without counting them as today's use (the lucky wheel's spin packs do not advance the daily
    /// gem missions); refused and logged when the stock is short. Not saved.
    /// </summary>
    public bool SpendGemUncounted(int amount)
    {
        if (!CanSpend(amount, m_Diamond, "gems")) return false;
        m_Diamond -= amount;
        return true;
    }

    /// <summary>Spends coins; refused and logged when the stock is short. Not saved.</summary>
    public bool SpendGold(int amount)
    {
        if (!CanSpend(amount, m_Coin, "coins")) return false;
        m_Coin -= amount;
        return true;
    }

    /// <summary>True when the gems are short: the purchase is to be refused.</summary>
    public bool GemAffordable(int amount) => m_Diamond < amount;

    /// <summary>True when the coins are short: the purchase is to be refused.</summary>
    public bool GoldAffordable(int amount) => m_Coin < amount;

    /// <summary>A support's upgrade level; 1, logged, for a drone the record holds no level of (<c>sp8</c>, or no drone at all).</summary>
    public int GetSupportLevel(SupportWeapon support)
    {
        switch (support)
        {
            case SupportWeapon.sp1: return m_LevelCanonWeapon;
            case SupportWeapon.sp2: return m_LevelDoubleCanon;
            case SupportWeapon.sp3: return m_LevelBomberShooter;
            case SupportWeapon.sp4: return m_LevelMissile;
            case SupportWeapon.sp5: return m_LevelDoubleMissile;
            case SupportWeapon.sp6: return m_LevelDefence;
            case SupportWeapon.sp7 or SupportWeapon.NONE: return m_LevelShield;
            default:
                Log.Warning($"Support {support} has no level in the record; level 1 assumed.");
                return 1;
        }
    }

    /// <summary>A support's module stock; 0 for a value that is no drone.</summary>
    public int GetSupportModules(SupportWeapon support) => support switch
    {
        SupportWeapon.sp1 => m_ModuleSupport1,
        SupportWeapon.sp2 => m_ModuleSupport2,
        SupportWeapon.sp3 => m_ModuleSupport3,
        SupportWeapon.sp4 => m_ModuleSupport4,
        SupportWeapon.sp5 => m_ModuleSupport5,
        SupportWeapon.sp6 => m_ModuleSupport6,
        SupportWeapon.sp7 => m_ModuleSupport7,
        _ => 0,
    };

    /// <summary>An aircraft's module stock; 0 for a number that is no aircraft.</summary>
    public int GetAircraftModules(int plane) => plane switch
    {
        1 => m_ModuleAircraft1,
        2 => m_ModuleAircraft2,
        3 => m_ModuleAircraft3,
        4 => m_ModuleAircraft4,
        _ => 0,
    };

    private static bool IsBooster(Booster booster) => (uint)booster <= (uint)Booster.PROTECTION;

    private int GetBoosterStock(Booster booster) => booster switch
    {
        Booster.INCREASEPOWER => m_IncreasePower,
        Booster.EXTRALIFE => m_Extralife,
        Booster.FREEZE => m_Freeze,
        Booster.BOMB => m_Bomb,
        Booster.PROTECTION => m_Protection,
        _ => -1,
    };

    private bool CanSpend(int amount, int stock, string what)
    {
        if (amount < 0)
        {
            Log.Error($"Refused to spend {amount} {what}: an amount cannot be negative.");
            return false;
        }
        if (amount > stock)
        {
            Log.Warning($"Refused to spend {amount} {what}: only {stock} held.");
            return false;
        }
        return true;
    }
}
