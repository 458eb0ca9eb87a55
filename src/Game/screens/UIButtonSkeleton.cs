/*
 * Gives three main-menu buttons a short shrink and return before they act, and passes other ids
 * straight to UIButton.OnClick. Act then opens the screen itself instead of going through Perform.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>A menu button that plays its press first and acts 0.3 s later (the play, hangar and store buttons of the main menu).</summary>
public sealed class UIButtonSkeleton : UIButton
{
    public const float ActDelay = 0.3f;

    public override void OnClick()
    {
        switch (m_ButtonName)
        {
            case Buttons.BUTTON_SHOP_TABPLANE or Buttons.BUTTON_SHOPIAP or Buttons.BUTTON_ADVENTURES:
                AudioPlay.audioPlay?.AudioClickButton();
                // Copied so that the delayed call acts on the id that was tapped, even if the
                // field changes meanwhile.
                var id = m_ButtonName;
                // Two yoyo loops of 0.15 s, down to 0.9 and back, fill the 0.3 s before Act runs.
                Engine.Tweens.To(() => Transform.LocalScale.X, s => Transform.LocalScale = new System.Numerics.Vector2(s, s), 0.9f, ActDelay / 2f)
                    .SetLoops(2, LoopType.Yoyo).SetTarget(this);
                Engine.Tweens.DelayedCall(ActDelay, () => Act(id)).SetTarget(this);
                break;
            default:
                base.OnClick();
                break;
        }
    }

    private static void Act(Buttons id)
    {
        switch (id)
        {
            case Buttons.BUTTON_SHOP_TABPLANE:
                ShopTabs.Current.Hangar = TabShop.TABPLANES;
                UIManager.instance?.ShowPopup(Popups.POPUP_SHOP, false);
                break;
            case Buttons.BUTTON_SHOPIAP:
                ShopTabs.Current.Store = TabShopIAP.OFFER;
                UIManager.instance?.ShowPopup(Popups.POPUP_SHOPIAP, false);
                break;
            // Only BUTTON_ADVENTURES gets here, as OnClick passes on just three ids.
            default:
                WorldMap.instance?.Open(UIControllButton.CampaignTab);
                break;
        }
    }
}
