/*
 * Forwards each request from the screens: the builders go to ShopScene with the caller's objects,
 * while the acts go to the live shop instances and do nothing when there is none.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Shop;

/// <summary>The shop as the screens reach it: its builders, and the acts of the running game's hangar and store.</summary>
public sealed class ScreensShop : IScreensShop
{
    public void Hangar(SceneObject root) => ShopScene.Hangar(root);

    public void Store(SceneObject root) => ShopScene.Store(root);

    public void UpgradeOverlays(SceneObject root) => ShopScene.UpgradeOverlays(root);

    public void MainMenuOffers(SceneObject menuPanel, SceneObject menuCentre) => ShopScene.MainMenuOffers(menuPanel, menuCentre);

    public void RevivalGemShop(SceneObject root) => ShopScene.RevivalGemShop(root);

    public void SelectPlane() => Shop.instance?.OnSelectPlane();

    public void OpenFreeBox() => ShopIAP.shopIAP?.OnFreeBoxVideoCompleted();

    /// <summary>
    /// Null while no main menu offers instance exists, so callers must handle that; otherwise the
    /// amounts are read afresh on each access.
    /// </summary>
    public (int Diamond, int Coin, int PieceFirstPlane)? StarterPack =>
        ShopIAPMainMenu.instance is { } offers
            ? (offers.m_AmountDiamondStarterPack, offers.m_AmountCoinStarterPack, offers.m_AmountPieceFirstPlaneStarterPack)
            : null;
}
