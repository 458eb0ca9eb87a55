using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// What the screens ask of the shop: its panels, each built where the panel list puts it in the drawing order, and
/// the few acts of the live hangar and store that other screens start. The game scene's set-up hands it in.
/// </summary>
public interface IScreensShop
{
    /// <summary>The hangar shop's popup.</summary>
    void Hangar(SceneObject root);

    /// <summary>The store's popup.</summary>
    void Store(SceneObject root);

    /// <summary>The aircraft and drone overlays that lead on to the hangar.</summary>
    void UpgradeOverlays(SceneObject root);

    /// <summary>The main menu's offer places and their packs' panels.</summary>
    void MainMenuOffers(SceneObject menuPanel, SceneObject menuCentre);

    /// <summary>The revival's gem shop inside the gem dialog: built after the dialogs.</summary>
    void RevivalGemShop(SceneObject root);

    /// <summary>The hangar's select button: the viewed aircraft becomes the one flown.</summary>
    void SelectPlane();

    /// <summary>The store's free box after its rewarded video.</summary>
    void OpenFreeBox();

    /// <summary>The starter pack's amounts as the main menu's offers grant them; none while those offers are not built.</summary>
    (int Diamond, int Coin, int PieceFirstPlane)? StarterPack { get; }
}
