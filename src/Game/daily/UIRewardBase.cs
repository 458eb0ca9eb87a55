/*
 * Fills one reward slot from a reward record. SetInput stores the record, asks PictureOf for a
 * picture name and writes the amount, skipping each widget that is not set. PictureOf is static
 * and depends only on its arguments, so a picture can be looked up without a slot.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>One reward slot: the reward's picture, its amount and the already-earned mark.</summary>
public class UIRewardBase : Component
{
    public Image? Img;
    public SceneObject? GO_Amount;
    public SceneObject? GO_Claimed;
    public Label? m_TxtAmount;
    public DrovicReward? m_Input;

    public void SetInput(DrovicReward reward)
    {
        m_Input = reward;
        // With no GameController instance the shipped library supplies the pictures, so the slot
        // can be filled without one.
        if (Img is not null) Img.SpriteName = PictureOf(reward, GameController.instance?.SpriteLibrary ?? SpriteLibrary.Shipped());
        GO_Amount?.SetActive(reward.Amount > 0);
        if (m_TxtAmount is not null) m_TxtAmount.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The picture of a reward by its type and level; the level picks among a type's pictures and is clamped to them.</summary>
    public static string? PictureOf(DrovicReward reward, SpriteLibrary library)
    {
        // Fragment levels count from 1, so level 3 takes index 2; level 0 or below shows the
        // random-fragment picture. Types without an arm get the random booster picture.
        return reward.Type switch
        {
            RewardType.Gold => Pick(library.GoldSprites),
            RewardType.Gem => Pick(library.GemSprites),
            RewardType.Spin => Pick(library.SpinSprites),
            RewardType.NormalBox => Pick(library.NormalBoxSprites),
            RewardType.RareBox => Pick(library.RareBoxSprites),
            RewardType.FreezeBooster => Pick(library.FreezeBoosterSprites),
            RewardType.ExtraLife => Pick(library.ExtraLifeBoosterSprites),
            RewardType.SupportFragment => reward.Level > 0 ? Pick(library.SupportFragmentSprites, reward.Level - 1) : library.RandomSupportFragmentSprite,
            RewardType.AirCraftFragment or RewardType.SpecialAirCraftFragment => reward.Level > 0 ? Pick(library.AirCraftFragmentSprites, reward.Level - 1) : library.RandomAirCraftFragmentSprites,
            RewardType.ProtectWave => Pick(library.ProtectWaveSprites),
            RewardType.Bomb => Pick(library.BombSprites),
            RewardType.IncreasePower => Pick(library.IncreasePowerSprites),
            _ => library.RandomBoosterSprites,
        };

        // An empty list gives null; otherwise an index past the end takes the last picture, so
        // index 4 of three gives index 2.
        static string? Pick(string[] sprites, int index = 0) => sprites.Length == 0 ? null : sprites[Math.Clamp(index, 0, sprites.Length - 1)];
    }
}
