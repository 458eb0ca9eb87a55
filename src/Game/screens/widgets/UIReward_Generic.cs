using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The reward slot of the briefing, victory, endless and daily-gift screens, with a line of text; its pictures come from the game's library.</summary>
public sealed class UIReward_Generic : UIRewardBase
{
    public Label? TxtMessage;

    public void SetText(string text)
    {
        if (TxtMessage is not null) TxtMessage.Text = text;
    }

    public override string? GetSprite() => m_Input is { } r ? PictureOf(r, Library) : null;

    /// <summary>
    /// The picture of a reward by its type, the level picking a variant. For fragments the level is the 1-based
    /// drone or aircraft, 0 one still to be drawn.
    /// </summary>
    public static string? PictureOf(DrovicReward reward, SpriteLibrary library)
    {
        int level = reward.Level;
        return reward.Type switch
        {
            RewardType.Gold => Pick(library.GoldSprites, level),
            RewardType.Gem => Pick(library.GemSprites, level),
            RewardType.NormalBox => Pick(library.NormalBoxSprites, level),
            RewardType.RareBox => Pick(library.RareBoxSprites, level),
            RewardType.FreezeBooster => Pick(library.FreezeBoosterSprites, level),
            RewardType.ExtraLife => Pick(library.ExtraLifeBoosterSprites, level),
            RewardType.SupportFragment => level <= 0 ? library.RandomSupportFragmentSprite : Pick(library.SupportFragmentSprites, level - 1),
            RewardType.AirCraftFragment => level <= 0 ? library.RandomAirCraftFragmentSprites : Pick(library.AirCraftFragmentSprites, level - 1),
            RewardType.Spin => Pick(library.SpinSprites, level),
            RewardType.ProtectWave => Pick(library.ProtectWaveSprites, level),
            RewardType.Bomb => Pick(library.BombSprites, level),
            RewardType.IncreasePower => Pick(library.IncreasePowerSprites, level),
            RewardType.RandomBooster => library.RandomBoosterSprites,
            _ => null,
        };
    }
}
