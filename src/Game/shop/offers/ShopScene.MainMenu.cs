/*
 * Builds the main menu's offer buttons and pack panels in code and wires them to a
 * ShopIAPMainMenu. A button and a detail panel are made for every pack up front and stored by pack
 * number; which buttons show, and where, is left to SetButtonPack at run time.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Shop;

public static partial class ShopScene
{
    /// <summary>The main menu's two offer places at the bottom corners, and the packs' panels over the menu.</summary>
    public static ShopIAPMainMenu MainMenuOffers(SceneObject menuPanel, SceneObject menuCentre)
    {
        var offers = menuPanel.AddComponent<ShopIAPMainMenu>(o => o.m_PanelMainMenu = menuCentre);
        // The two places are only position markers: SetButtonPack copies their anchored positions
        // to the chosen buttons.
        var pos1 = Stretch(menuCentre, "OfferPlace1");
        offers.m_RTPos1 = Place(pos1, Centre, new Vector2(-462f, -560f), new Vector2(140f, 140f));
        var pos2 = Stretch(menuCentre, "OfferPlace2");
        offers.m_RTPos2 = Place(pos2, Centre, new Vector2(462f, -560f), new Vector2(140f, 140f));
        foreach (var p in Enum.GetValues<OfferPack>())
        {
            var pack = p;
            // The zero position is temporary, since a button is moved to its place before it is
            // shown.
            var b = IconButton(menuCentre, p + "Button", PackIcon(p), ShortName(p), Vector2.Zero, 140f, sprite: UiFactory.BuyButton);
            b.OnClick.AddPersistent(() => offers.OnPack(pack));
            // Only these packs get a time label; for the others the slot in m_LableTimePacks stays
            // null.
            if (IsDayPack(p))
            {
                // Outlined like the captions, so the time reads over the orange button.
                var time = Text(b.Object, "Time", "", 28f, new Vector2(0f, 52f), new Vector2(150f, 36f), Color.White, bold: true);
                time.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(2f, 2f));
                offers.m_LableTimePacks[(int)p] = time;
            }
            // Starts hidden, and SetButtonPack switches on at most two.
            b.Object.SetActive(false);
            offers.m_RTPacks[(int)p] = b.GetComponent<RectTransform>();
            // The special box is paid with gems, so it skips the purchase service that the other
            // packs go through. The flag given to the claim says whether the player chose to open
            // boxes straight away.
            Detail(offers, pack, menuPanel, pack == OfferPack.SpecialBox ? offers.OnBuySpecialBox : () => offers.BuyPack(pack), () => offers.OnClosePack(pack), open => offers.OnClaimPack(pack, open));
        }
        offers.m_PanelNotEnoughDiamond = Notice(menuPanel, "NotEnoughGem", "NOT ENOUGH GEMS", "ui/icon_gem", out var t, out _);
        t.Text = "The special box costs more gems than you have.";
        return offers;
    }

    private static string ShortName(OfferPack p) => p switch
    {
        OfferPack.StarterPack => "Starter",
        OfferPack.DailyGemPack => "30 Days",
        OfferPack.PremiumBoxPack => "Premium",
        OfferPack.SmallBoxPack => "Boxes",
        OfferPack.BigBoxPack => "Big Box",
        OfferPack.PowerPack => "Power",
        OfferPack.SuperSupplyPack => "Supply+",
        OfferPack.SupplyPack => "Supply",
        _ => "Special",
    };
}
