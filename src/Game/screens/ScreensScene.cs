using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// Builds the game scene's screens: one canvas whose direct children are the popup manager's panels, in drawing
/// order, and the dialog registry above them all.
/// </summary>
public static partial class ScreensScene
{
    public const string CanvasName = "UIManager";

    /// <summary>The screens the popup manager can show with the developer aid: every <see cref="Popups"/> name.</summary>
    public static IReadOnlyList<string> PopupNames => Enum.GetNames<Popups>();

    /// <summary>
    /// The canvas and its panels; the shop's panels come from <paramref name="shop"/> and the daily screens' (gift,
    /// missions, achievements, spin) from <paramref name="dailyPanels"/>, which the scene's set-up hands in.
    /// </summary>
    public static UIManager Build(GameEngine e, GameController? controller, SceneObject? pools, SceneObject? hud, IScreensShop shop, Action<SceneObject> dailyPanels, Popups? startPopup = null)
    {
        var canvas = UiFactory.Canvas(e, CanvasName, sortingOrder: 10);
        var root = canvas.Object;

        InGameScreen.InGame(root, hud, controller);
        Loading(root, out var loading);
        MenuScreens.MainMenuPanel(root, shop);
        MapScreens.WorldMapPanel(root, controller);
        MapScreens.Briefing(root);
        QuitLevel(root);
        StandIns(root, shop);
        dailyPanels(root);
        EndScreens.Victory(root);
        EndScreens.Defeat(root);
        EndScreens.Revival(root);
        EndlessScreens.Endless(root);
        EndlessScreens.EndlessGameOver(root);
        Pause(root);
        Settings(root);
        TutorialScreens.TutorialPanel(root);
        TutorialScreens.Tutorial(root);
        Dialogs(root);
        shop.RevivalGemShop(root);
        // Every screen's instance is set from the start, also those not shown yet (the world map's Open needs it).
        root.AddComponent<Swarmbreaker.Game.Foundation.SingletonActivor>();

        return root.AddComponent<UIManager>(m =>
        {
            m.m_GameController = controller?.Object;
            m.m_ObjectPooling = pools;
            m.LoadingController = loading;
            m.StartPopup = startPopup;
            m.Shop = shop;
        });
    }

    /// <summary>
    /// The loading screen alone on a canvas of its own, shown at once: what the window shows while the game scene,
    /// with its own copy of this screen, is built behind it.
    /// </summary>
    public static void LoadingScreenAlone(GameEngine e)
    {
        var canvas = UiFactory.Canvas(e, CanvasName, sortingOrder: 10);
        var panel = LoadingPanel(canvas.Object, out var loading);
        loading.AutoOpen = false;
        panel.SetActive(true);
    }

    private static void Loading(SceneObject root, out LoadingController loading) =>
        Names(LoadingPanel(root, out loading), Popups.POPUP_LOADING);

    private static SceneObject LoadingPanel(SceneObject root, out LoadingController loading)
    {
        var panel = Panel(root, "Loading");
        var back = UiFactory.Image(panel, "Space", new Color(0.04f, 0.06f, 0.16f, 0.55f));
        back.RectTransform.Stretch();
        var logo = Icon(panel, "Logo", "ui/logo", new Vector2(0f, 330f), new Vector2(700f, 476f));
        Glow(panel, new Vector2(0f, 330f), new Vector2(980f, 980f), new Color(0.5f, 0.6f, 1f, 0.35f)).Object.Transform.SetAsFirstSibling();
        back.Object.Transform.SetAsFirstSibling();
        var name = Title(panel, "SWARMBREAKER", 100f, new Vector2(0f, -20f), color: Gold);
        var tagline = Text(name.Object, "Tagline", "Break the swarm. Save the sky.", 46f, new Vector2(0f, -110f), new Vector2(900f, 60f), Soft);
        _ = tagline;
        Text(panel, "Loading", "Loading...", 48f, new Vector2(0f, -500f), new Vector2(700f, 64f), Soft, bold: true);
        Text(panel, "Tip", "Drag to steer. Your guns fire on their own.", 40f, new Vector2(0f, -250f), new Vector2(900f, 60f), new Color(0.7f, 0.78f, 1f, 0.85f));
        var tap = MenuButton(panel, "TapToPlay", "TAP TO PLAY", UiFactory.GoButton, Buttons.BUTTON_TAPTOPLAY, new Vector2(0f, -640f), new Vector2(560f, 150f), 60f);
        var l = panel.AddComponent<LoadingController>(c =>
        {
            c.AutoOpen = true;
            c.m_TapToPlay = tap.Object;
            c.m_ButtonTapToPlay = tap;
            c.m_ImageLoading = logo;
            c.m_NameGame = name.Object;
        });
        logo.Color = new Color(1f, 1f, 1f, 0.85f);
        // Hidden until loading ends, also in the frames before the controller starts.
        tap.Object.SetActive(false);
        name.Object.SetActive(false);
        loading = l;
        return panel;
    }

    private static void QuitLevel(SceneObject root)
    {
        var panel = Panel(root, "QuitLevel");
        Backdrop(panel);
        var size = new Vector2(860f, 620f);
        var card = Card(panel, "Card", Vector2.Zero, size);
        card.Object.AddComponent<ScaleIn>();
        Title(card.Object, "QUIT MISSION?", 84f, new Vector2(0f, 200f), color: Gold);
        Text(card.Object, "Text", "The coins and progress of this mission will be lost.", 46f, new Vector2(0f, 50f), new Vector2(740f, 160f), Soft);
        MenuButton(card.Object, "Yes", "QUIT", UiFactory.BuyButton, Buttons.BUTTON_YESQUITLEVEL, new Vector2(-190f, -180f), new Vector2(330f, 130f));
        MenuButton(card.Object, "No", "STAY", UiFactory.GoButton, Buttons.BUTTON_NOQUITLEVEL, new Vector2(190f, -180f), new Vector2(330f, 130f));
        // Shown from the pause, while the game's time stands still: nothing slides.
        Names(panel, Popups.POPUP_QUITLEVEL);
    }
}
