/*
 * Builds the revival's gem shop inside the existing gem dialog and hands the pieces to UIRevival,
 * which handles the clicks. The dialog gets a second face, "Packs", with six gem cells, each
 * holding a full-price and a sale button, then one banner area for four offer packs and a reward
 * panel. A RevivalOffers component supplies the pack prices and panels. GemShopContent receives
 * both the old card and the new face, so the revival screen and the dialog must already exist
 * under the root.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Shop;

public static partial class ShopScene
{
    /// <summary>The revival's gem shop: a second face of the gem dialog, and the offer packs' panels over the revival.</summary>
    public static void RevivalGemShop(SceneObject root)
    {
        // Both lookups come before anything is built, so if either fails the scene is left as it
        // was.
        if (root.FindChild("Revival")?.GetComponent<UIRevival>() is not { } revival) return;
        if (root.FindChild("Dialogs/" + DialogEnum.ShopGem)?.GetComponent<UI_Dialog>() is not { } dialog) return;
        var d = dialog.Object;
        var plain = d.FindChild("Card")!;
        var packs = Stretch(d, "Packs");
        var size = new Vector2(960f, 1580f);
        var card = Card(packs, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, "GEM SHOP", 84f, new Vector2(0f, 700f), color: Gold);
        Icon(c, "GemIcon", "ui/icon_gem", new Vector2(-400f, 700f), new Vector2(70f, 70f));
        var gems = Text(c, "Gems", "0", 44f, new Vector2(-290f, 700f), new Vector2(150f, 60f), Color.White, bold: true);
        gems.Object.AddComponent<ShowGem>(g => g.m_LableGem = gems);
        CloseButton(c, size).OnClick.Add(dialog.Close);
        // Two columns and three rows: odd packs go left, even ones right, and the integer division
        // gives the row. Pack 4 lands at x 230, y 440 - 330 * 1 = 110.
        for (int n = 1; n <= 6; n++)
        {
            // The click handlers need their own copy: a for loop shares one n among its closures,
            // so each would otherwise pass 7 once the loop has ended.
            int pack = n;
            float x = n % 2 == 1 ? -230f : 230f, y = 440f - 330f * ((n - 1) / 2);
            var cell = Card(c, "Gems" + n, new Vector2(x, y), new Vector2(440f, 310f), dark: true).Object;
            Icon(cell, "Icon", "ui/icon_gem", new Vector2(0f, 70f), new Vector2(110f, 110f));
            // Amount and price are read once, here; later changes to the revival's arrays don't
            // reach these labels. The arrays start at zero while packs are numbered from 1.
            Text(cell, "Amount", revival.m_AmountDiamondPackDiamond[n - 1] + " gems", 42f, new Vector2(0f, -10f), new Vector2(400f, 60f), Color.White, bold: true);
            float price = revival.m_PricePackDiamond[n - 1];
            var full = Button(cell, "Buy", OfferPackHolder.PriceText(price), UiFactory.BuyButton, new Vector2(0f, -95f), new Vector2(290f, 90f), 40f);
            full.OnClick.Add(() => revival.OnBuyPackGem(pack, false));
            // The sale button sits exactly where the full-price one does, grouped with its badge
            // and timer under one object so that the revival can switch the whole offer on or off.
            var sale = Stretch(cell, "Sale");
            var half = Button(sale, "Buy", ShopIAP.SalePriceText(price), UiFactory.GoButton, new Vector2(0f, -95f), new Vector2(290f, 90f), 40f);
            half.OnClick.Add(() => revival.OnBuyPackGem(pack, true));
            var badge = Card(sale, "Badge", new Vector2(130f, 110f), new Vector2(160f, 70f)).Object;
            // Fixed text, separate from the price that SalePriceText works out, so the two have to
            // be changed together.
            Text(badge, "Text", "-50%", 38f, Vector2.Zero, new Vector2(150f, 60f), new Color(1f, 0.35f, 0.35f, 1f), bold: true);
            revival.m_LableTimePackGemSale[n - 1] = Text(sale, "Time", "", 32f, new Vector2(-120f, 110f), new Vector2(190f, 50f), Soft, bold: true);
            revival.m_ButPackGem[n - 1] = full.Object;
            revival.m_ButPackGemSale[n - 1] = sale;
        }

        // Added before the banners, which read their prices from it.
        var offers = revival.Object.AddComponent<RevivalOffers>();
        revival.m_Offers = offers;
        var buttons = new SceneObject[4];
        // These three arrays and the buttons array share one order: index 2 is the supply pack in
        // all of them, and in the assignments after the loop. Reordering one alone would open or
        // close the wrong pack.
        OfferPack[] kinds = [OfferPack.StarterPack, OfferPack.DailyGemPack, OfferPack.SupplyPack, OfferPack.SuperSupplyPack];
        System.Action[] open = [revival.OnStarterPack, revival.OnDailyGemPack, revival.OnSupplyPack, revival.OnSuperSupplyPack];
        System.Action[] close = [revival.OnCloseStarterPack, revival.OnCloseDailyGemPack, revival.OnCloseSupplyPack, revival.OnCloseSuperSupplyPack];
        for (int i = 0; i < 4; i++)
        {
            var p = kinds[i];
            // All four banners take the same spot, so they are meant to be shown one at a time
            // through the button fields set below.
            var banner = Button(c, p.ToString(), "", UiFactory.GoButton, new Vector2(0f, -560f), new Vector2(880f, 200f));
            Icon(banner.Object, "Icon", PackIcon(p), new Vector2(-340f, 0f), new Vector2(160f, 160f));
            Text(banner.Object, "Title", OfferPackHolder.PackTitle(p).ToUpperInvariant(), 52f, new Vector2(40f, 30f), new Vector2(600f, 70f), Color.White, bold: true);
            Text(banner.Object, "Price", OfferPackHolder.PriceText(offers.Price(p)), 44f, new Vector2(40f, -40f), new Vector2(600f, 60f), Gold, bold: true);
            banner.OnClick.Add(open[i]);
            buttons[i] = banner.Object;
            // Only the super supply pack has separate claims for opening its boxes now or later;
            // the other three ignore the flag.
            System.Action<bool> claim = p switch
            {
                OfferPack.StarterPack => _ => revival.OnClaimStarterPack(),
                OfferPack.DailyGemPack => _ => revival.OnClaimDailyGemPack(),
                OfferPack.SupplyPack => _ => revival.OnClaimSupplyPack(),
                _ => box => { if (box) revival.OnClaimSuperSupplyPackOpenBox(); else revival.OnClaimSuperSupplyPackNotOpenBox(); }
                ,
            };
            // Buying goes through the revival's OnBuyOffer rather than straight to BuyPack on the
            // offers component.
            Detail(offers, p, revival.Object, () => revival.OnBuyOffer(p), close[i], claim);
        }
        revival.m_GOStarterPack = buttons[0];
        revival.m_GODailyGemPack = buttons[1];
        revival.m_GoSupplyPack = buttons[2];
        revival.m_GoSuperSupplyPack = buttons[3];

        // Placed under the packs face, so it can only be seen while that face is on.
        var reward = Stretch(packs, "Reward");
        Backdrop(reward, 0.75f);
        var rc = Card(reward, "Card", Vector2.Zero, new Vector2(760f, 700f)).Object;
        Title(rc, "YOU GOT", 76f, new Vector2(0f, 250f), color: Gold);
        Icon(rc, "Icon", "ui/icon_gem", new Vector2(0f, 60f), new Vector2(200f, 200f));
        revival.m_LableRewardDiamond = Text(rc, "Amount", "0", 70f, new Vector2(0f, -110f), new Vector2(600f, 90f), Color.White, bold: true);
        Button(rc, "Ok", "OK", UiFactory.GoButton, new Vector2(0f, -250f), new Vector2(340f, 120f)).OnClick.Add(revival.OnClosePanleRewardDiamond);
        reward.SetActive(false);
        revival.m_PanelRewardDiamond = reward;

        // Switched off before GemShopContent is added, leaving the dialog on its plain card until
        // the new face is turned on.
        packs.SetActive(false);
        d.AddComponent<GemShopContent>(g => { g.Plain = plain; g.Packs = packs; });
    }
}
