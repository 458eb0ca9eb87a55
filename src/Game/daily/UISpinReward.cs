/*
 * Shows one wheel slice from pictures and scales held by the component itself, not by a shared
 * sprite library. SetInput stores the reward first, then sizes and scales the picture and sets the
 * amount. GetSprite and GetScale both read that stored reward through Table, which pairs the two
 * arrays of its type. Select only switches the highlight and needs no reward.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>One slice of the lucky wheel: its reward's picture and amount, and the highlight when the pointer is on it.</summary>
public sealed class UISpinReward : Component
{
    public Image? Img;
    public string[] GoldSprites = [];
    /// <summary>
    /// Matched to GoldSprites by index, as each scale array below is to the sprite array above it;
    /// keep their order in step.
    /// </summary>
    public float[] GoldSpritesScale = [];
    public string[] GemSprites = [];
    public float[] GemSpritesScale = [];
    public string[] NormalBoxSprites = [];
    public float[] NormalBoxSpritesScale = [];
    public string[] RareBoxSprites = [];
    public float[] RareBoxSpritesScale = [];
    public string[] FreezeBoosterSprites = [];
    public float[] FreezeBoosterSpritesScale = [];
    public string[] ExtraLifeBoosterSprites = [];
    public float[] ExtraLifeBoosterSpritesScale = [];
    public string[] SupportFragmentSprites = [];
    public float[] SupportFragmentSpritesScale = [];
    public string[] AirCraftFragmentSprites = [];
    public float[] AirCraftFragmentSpritesScale = [];
    public string[] SpecialAirCraftFragmentSprites = [];
    public float[] SpecialAirCraftFragmentSpritesScale = [];
    public SceneObject? m_GoAmount;
    public SceneObject? m_SelectGlow;
    public Label? m_TxtAmount;
    public LuckySpinReward? m_Input;

    public void SetInput(LuckySpinReward input)
    {
        // Must come before GetSprite and GetScale, which read the reward from this field rather
        // than from a parameter.
        m_Input = input;
        if (Img is not null)
        {
            var sprite = GetSprite();
            Img.SpriteName = sprite;
            // Keep the picture's proportions at the slot's height.
            if (UiFactory.FindSprite(Engine, sprite) is { } s && s.Size.Y > 0f)
            {
                var rt = Img.RectTransform;
                // Height stays and width follows the picture: a 200 by 100 sprite in a slot 50
                // high becomes 100 wide.
                rt.SizeDelta = new Vector2(s.Size.X * rt.SizeDelta.Y / s.Size.Y, rt.SizeDelta.Y);
            }
            float scale = GetScale();
            Img.Transform.LocalScale = new Vector2(scale, scale);
        }
        m_GoAmount?.SetActive(input.Amount > 0);
        // A zero amount leaves the old text in place, since its object has just been hidden.
        if (input.Amount > 0 && m_TxtAmount is not null) m_TxtAmount.Text = input.Amount.ToString(CultureInfo.InvariantCulture);
    }

    public string? GetSprite()
    {
        var (sprites, _) = Table();
        // Level is a zero-based index here, with no 1 subtracted for fragments as in
        // UIRewardBase.PictureOf.
        return sprites is { Length: > 0 } && m_Input is { } r ? sprites[Math.Clamp(r.Level, 0, sprites.Length - 1)] : null;
    }

    public float GetScale()
    {
        var (_, scales) = Table();
        // Clamped to its own length, so with three pictures and one scale, that scale serves all
        // three; an empty array gives 1.
        return scales is { Length: > 0 } && m_Input is { } r ? scales[Math.Clamp(r.Level, 0, scales.Length - 1)] : 1f;
    }

    public void Select(bool isOn) => m_SelectGlow?.SetActive(isOn);

    /// <summary>
    /// A type without an arm, or no reward yet, gives nulls: no picture and scale 1.
    /// </summary>
    private (string[]? Sprites, float[]? Scales) Table() => m_Input?.Type switch
    {
        RewardType.Gold => (GoldSprites, GoldSpritesScale),
        RewardType.Gem => (GemSprites, GemSpritesScale),
        RewardType.NormalBox => (NormalBoxSprites, NormalBoxSpritesScale),
        RewardType.RareBox => (RareBoxSprites, RareBoxSpritesScale),
        RewardType.FreezeBooster => (FreezeBoosterSprites, FreezeBoosterSpritesScale),
        RewardType.ExtraLife => (ExtraLifeBoosterSprites, ExtraLifeBoosterSpritesScale),
        RewardType.SupportFragment => (SupportFragmentSprites, SupportFragmentSpritesScale),
        RewardType.AirCraftFragment => (AirCraftFragmentSprites, AirCraftFragmentSpritesScale),
        RewardType.SpecialAirCraftFragment => (SpecialAirCraftFragmentSprites, SpecialAirCraftFragmentSpritesScale),
        _ => (null, null),
    };
}
