using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The player record's share of a mission: its recording, pick-ups, coins, gems and video rewards.
public sealed partial class GameController
{
    // Kills of this mission already added to the daily total, so a record made at each death adds only new ones.
    private int recordedKills;
    private bool completionRecorded;

    /// <summary>
    /// Records the mission in the player record and saves it; run by the victory screen and at each death. The
    /// kills are added once whatever the number of calls; the mission counts as completed (and perfect, and not
    /// hit) only once it is won.
    /// </summary>
    public void SaveDataUser()
    {
        var record = m_DataUser;
        if (record.m_MissionPassed < m_CurrentMission) record.m_MissionPassed = m_CurrentMission;
        var waves = WaveController;
        int kills = waves?.TotalEnemyDieInMission ?? 0;
        if (MissionWon && !completionRecorded)
        {
            completionRecorded = true;
            if (waves is not null && kills > 0 && waves.TotalEnemySpawnInMission == kills)
            {
                record.m_TotalMissionPerfect += 1;
                record.m_TotalMissionCompleteDestroyAllDaily += 1;
            }
            if (m_Player is { } plane && plane.m_Hp == plane.m_HpStart) record.m_TotalMissionCompleteNotHitDaily += 1;
            record.m_TotalMissionCompleteDaily += 1;
        }
        if (kills > recordedKills)
        {
            record.m_TotalEnemyDieDaily += kills - recordedKills;
            recordedKills = kills;
        }
        int index = m_CurrentPlane - 1;
        if (index >= 0 && index < record.m_ListDataPlane.Count) record.m_ListDataPlane[index].m_Level = m_LevelPlane;
        record.SaveToJson();
    }

    /// <summary>Applies a picked-up item by its kind.</summary>
    public void OnPickupItem(ItemView itemView)
    {
        var item = itemView.ItemDescriptor;
        _totalItemReceive += 1;
        if (item is null) return;
        var plane = m_Player;
        var record = m_DataUser;
        switch (item.ItemType)
        {
            case Item.COIN:
                plane?.TriggerItem_Coin(item.Amount);
                break;
            case Item.GOLD_BAG:
                plane?.TriggerItem_GoldBag(item.Amount);
                CountGoldBag += 1;
                break;
            case Item.INCREASEDAMAGE:
                plane?.TriggerItem_IncreaseDamage();
                m_TotalPowerupPickup += 1;
                if (m_TotalPowerupPickup >= 2) SetFlag(ref record.m_Pickup2PowerupIn1MissionDaily, record);
                if (m_TotalPowerupPickup >= 3) SetFlag(ref record.m_Pickup3PowerupIn1MissionDaily, record);
                if (m_TotalPowerupPickup >= 4) SetFlag(ref record.m_Pickup4PowerupIn1MissionDaily, record);
                break;
            case Item.IMMOBILITY:
                Sound?.AudioGetBooster();
                LightBoosterFromItem(Booster.PROTECTION, itemView.Transform.Position);
                break;
            case Item.FREEZE:
                Sound?.AudioGetBooster();
                LightBoosterFromItem(Booster.FREEZE, itemView.Transform.Position);
                break;
            case Item.BOMB:
                Sound?.AudioGetBooster();
                LightBoosterFromItem(Booster.BOMB, itemView.Transform.Position);
                break;
            case Item.OVERBULLET:
                plane?.TriggerItem_OverBullet();
                m_TotalOverbulletPickup += 1;
                if (m_TotalOverbulletPickup >= 2) SetFlag(ref record.m_Pickup2OverBulletIn1MissionDaily, record);
                break;
            case Item.PLANE:
                Sound?.AudioGetPlane();
                plane?.TriggerItem_Plane(item.Level);
                break;
            case Item.SUPPORT:
                Sound?.AudioGetSupport();
                plane?.TriggerItem_Support(item.Level + 1);
                break;
            case Item.SHIELD:
                plane?.TriggerItem_Shield();
                m_TotalShieldPickup += 1;
                if (m_TotalShieldPickup >= 2) SetFlag(ref record.m_Pickup2ShieldIn1MissionDaily, record);
                break;
        }
    }

    /// <summary>Grants the reward of a finished rewarded video by <see cref="AdsReward"/>.</summary>
    public void VideoRewardCompleted()
    {
        switch (AdsReward)
        {
            case AdsReward.FREEBOX:
                Screens.OpenFreeBox();
                break;
            case AdsReward.DAILYMISSION:
                m_DataUser.m_ListDailyMissionPassed.Add(TypeDailyMission.WatchVideoAds);
                m_DataUser.m_WatchAdsDaily = true;
                m_DataUser.Save();
                break;
            case AdsReward.REVIVE:
                SpawnPlane();
                break;
            case AdsReward.X3COIN:
                Screens.OnRewardX3Coin();
                break;
            case AdsReward.BOOSTERDEFEAT:
                Screens.SetRewardBooster();
                break;
        }
    }

    public void AddCoin(int coin) => m_Coin += coin;

    /// <summary>Adds coins and sends a coin icon from the position to the HUD counter, which shows them on arrival.</summary>
    public void AddCoin(int coin, Vector2 position)
    {
        m_Coin += coin;
        var pooler = Pools?.EffectEatCoinPooler;
        var icon = pooler?.GetPooledObject();
        var eat = icon?.GetComponent<EffectEatCoin>();
        if (icon is null || eat is null)
        {
            // No flying icon to carry them: the coins show at once.
            AddDisplayCoin(coin);
            return;
        }
        icon.Transform.Position = position;
        icon.SetActive(true);
        eat.Coin = coin;
    }

    public void AddDisplayCoin(int coin)
    {
        m_DisplayCoin += coin;
        DisplayCoin();
    }

    public void DisplayCoin() => UI_InGame.SetLabelGold(m_DisplayCoin);

    public int GetActualCoin() => m_Coin;

    /// <summary>Adds gems (negative to spend) and saves; a spend larger than the stock is refused with a log line.</summary>
    public void AddGem(int add)
    {
        var record = m_DataUser;
        if (add < 0 && record.m_Diamond + add < 0)
        {
            Engine.Log.Warning($"AddGem: refused to spend {-add} gems of {record.m_Diamond}.");
            return;
        }
        record.m_Diamond += add;
        record.Save();
        OnGemChagend.Raise();
    }

    private static void SetFlag(ref bool flag, DataUser record)
    {
        flag = true;
        record.Save();
    }
}
