using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The older reward slot, with picture tables of its own (set in the scene) instead of the game's library. For every
/// type the level indexes its table directly, fragments included.
/// </summary>
public sealed class UIReward : UIRewardBase
{
    public string[] GoldSprites = [], GemSprites = [], SpinSprites = [], NormalBoxSprites = [], RareBoxSprites = [],
        FreezeBoosterSprites = [], ExtraLifeBoosterSprites = [], SupportFragmentSprites = [], AirCraftFragmentSprites = [],
        ProtectWaveSprites = [], IncreasePowerSprites = [], BombSprites = [];

    public override string? GetSprite()
    {
        if (m_Input is not { } r) return null;
        int level = r.Level;
        return r.Type switch
        {
            RewardType.Gold => Pick(GoldSprites, level),
            RewardType.Gem => Pick(GemSprites, level),
            RewardType.NormalBox => Pick(NormalBoxSprites, level),
            RewardType.RareBox => Pick(RareBoxSprites, level),
            RewardType.FreezeBooster => Pick(FreezeBoosterSprites, level),
            RewardType.ExtraLife => Pick(ExtraLifeBoosterSprites, level),
            RewardType.SupportFragment => Pick(SupportFragmentSprites, level),
            RewardType.AirCraftFragment => Pick(AirCraftFragmentSprites, level),
            RewardType.Spin => Pick(SpinSprites, level),
            RewardType.ProtectWave => Pick(ProtectWaveSprites, level),
            RewardType.Bomb => Pick(BombSprites, level),
            RewardType.IncreasePower => Pick(IncreasePowerSprites, level),
            _ => null,
        };
    }

    /// <summary>
    /// Developer tool, no caller in the game: puts a library-pictured slot on this object with the same picture,
    /// amount holder, amount label and claimed mark, to replace this one.
    /// </summary>
    internal UIReward_Generic Convert() =>
        Object.AddComponent<UIReward_Generic>(g =>
        {
            g.GO_Amount = GO_Amount;
            g.GO_Claimed = GO_Claimed;
            g.Img = Img;
            g.m_TxtAmount = m_TxtAmount;
        });
}
