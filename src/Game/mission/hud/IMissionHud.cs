using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// What the mission reads and drives of the in-mission HUD: labels, hit points, overlays, the countdown icons and
/// the booster buttons. The screens implement it; <see cref="MissionHud"/> holds the same state without drawing.
/// </summary>
public interface IMissionHud : IHudEffects, IBoosterHud
{
    /// <summary>The HUD's set-up at every mission start.</summary>
    void StartPlay();

    void SetLabelGold(int coin);

    void SetLableWave(int wave, int maxWave);

    void UpdateHp(int hp);

    void EffectFreeze();

    void EffectBlood();

    /// <summary>The wave-time label's text.</summary>
    string LableTimeWave { get; set; }

    /// <summary>World position of the coin counter that flying coins head for.</summary>
    Vector2 CoinCounterPosition { get; }

    /// <summary>Shows the flash at the coin counter when a coin arrives.</summary>
    void ShowEffectEatGold();

    /// <summary>Stops every countdown icon.</summary>
    void ResetTimeIcons();

    /// <summary>Puts every booster button back to its unlit look.</summary>
    void ResetBoosters();

    /// <summary>Lights a booster's button (a purchase made the stock available).</summary>
    void EnableBooster(Booster booster);

    /// <summary>Lights a booster's button from a picked-up item at a world position.</summary>
    void EnableBooster(Booster booster, Vector2 itemPosition);

    /// <summary>True while the booster's button is lit and not yet used.</summary>
    bool CheckIfBoosterEnableAlready(Booster booster);

    /// <summary>Every booster button shows its stock again.</summary>
    void UpdateBoosterAmounts();
}
