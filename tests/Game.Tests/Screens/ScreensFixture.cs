using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

/// <summary>
/// The game scene with its screens on a headless 540x960 engine, with the shipped data, a fresh data folder and a
/// manual wall clock. Preferences given to the constructor are stored before the scene starts.
/// </summary>
internal sealed class ScreensFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public ScreensFixture(bool firstPlay = true, DateTime? now = null, Popups? startPopup = null, Action<PreferenceStore>? prefs = null, bool lead = true, FileLayer? files = null)
    {
        Host = TestHosts.Create(dataDirectory: folder.File("data"), assetsDirectory: TestHosts.ShippedAssets, now: now, files: files);
        Engine.Rendering.ScreenSize = new Vector2(540f, 960f);
        if (firstPlay) Engine.Preferences.SetInt(LoadingController.FirstPlayKey, 1);
        prefs?.Invoke(Engine.Preferences);
        new GameBootstrap { StartPopup = startPopup }.Register(Engine);
        Engine.Scenes.LoadNow(GameScene.Name);
        if (lead) Host.Step(LoadingFrames + 1);
    }

    /// <summary>
    /// Frames whose steps the loading sequence adds up to two seconds: steps of 1/60 s summed in single precision
    /// reach 2 s on the 121st. That frame is still waited out; the sequence leads on in the next one.
    /// </summary>
    public const int LoadingFrames = 121;

    public HeadlessHost Host { get; }

    /// <summary>The data folder the game saves to.</summary>
    public string DataDirectory => folder.File("data");

    public GameEngine Engine => Host.Engine;

    public UIManager Ui => UIManager.instance!;

    public GameController Gc => GameController.instance!;

    public DataUser Record => Gc.m_DataUser;

    public UI_DialogController Dialogs => UI_DialogController.Instance!;

    public ManualWallClock Clock => Host.WallClock!;

    public bool Shown(Popups popup) => Ui.IsShown(popup);

    /// <summary>The panels switched on, in child order.</summary>
    public List<Popups> ShownPanels() => Ui.m_ListPopup.Where(p => p.Object.ActiveSelf).Select(p => p.m_PopupName).ToList();

    public void Seconds(double s) => Host.StepSeconds(s);

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        Engine.Input.QueueKeyDown(key);
        Host.Step();
        Engine.Input.QueueKeyUp(key);
        Host.Step();
    }

    /// <summary>Taps a widget where the layout put it on screen.</summary>
    public void Tap(Component widget)
    {
        var rect = Engine.Ui.ScreenRect(widget.GetComponent<RectTransform>()!);
        Host.PointerDown(rect.Center);
        Host.Step();
        Host.PointerUp(rect.Center);
        Host.Step();
    }

    public void Dispose()
    {
        Shop.Shop.m_Tab = TabShop.TABPLANES;
        UIDialogController.cancel = false;
        Shop.ShopIAP.m_Tab = TabShopIAP.OFFER;
        Shop.ShopIAP.m_TypeMoney = TypeMoney.DIAMOND;
        Host.Dispose();
        folder.Dispose();
    }
}
