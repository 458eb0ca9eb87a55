using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The screens the mission asks for: the popup manager's show call and the few screen operations the mission
/// controller calls into. The screens subsystem implements it; <see cref="RecordedScreens"/> keeps the requests.
/// </summary>
public interface IMissionScreens
{
    /// <summary>Shows a screen; the defeat and revival screens wait their usual delay unless <paramref name="instant"/>.</summary>
    void ShowPopup(Popups popup, bool instant);

    /// <summary>The endless game-over screen is to play its entry once more.</summary>
    void MarkEndlessGameOverShowOnce();

    /// <summary>The dialog offering gems when a purchase is short of them.</summary>
    void ShowDialogShopGem();

    /// <summary>The victory screen's tripled coins after a rewarded video.</summary>
    void OnRewardX3Coin();

    /// <summary>The defeat screen's booster reward after a rewarded video.</summary>
    void SetRewardBooster();

    /// <summary>The store's free-box opening panel and the free-box timer's restart.</summary>
    void OpenFreeBox();

    /// <summary>The briefing screen learns of a changed difficulty mode, when it exists.</summary>
    void OnDifficultyModeChanged(DifficultyMode mode);
}
