using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The console test scene ("sdk-console"): the on-screen SDK console over an empty game view, holding a line of
/// every log type, so its look can be checked in the window.
/// </summary>
public sealed class DebugConsoleScene : IGameBootstrap
{
    public const string Name = "sdk-console";

    public string? DefaultScene => null;

    public void Register(GameEngine engine) => engine.Scenes.Register(Name, _ => Build(engine));

    public static UIDebugLog Build(GameEngine engine)
    {
        var cam = engine.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Object.Tag = "MainCamera";
        // A stand-in game screen, so the panel's transparency and its place above the game show.
        var game = UiFactory.Canvas(engine, "Game Screen").Object;
        var title = UiFactory.Label(game, "Title", "<b>GAME VIEW</b>", 96f, TextAnchor.MiddleCenter, UiFactory.Accent);
        title.RectTransform.SizeDelta = new System.Numerics.Vector2(1000f, 160f);
        title.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, 360f);
        UiFactory.Button(game, "Play", "PLAY");
        var console = DebugConsole.Create(engine);
        UIDebugLog.Log("Kernel ready: 4 services registered in 1.02 s", LogType.Service);
        UIDebugLog.Log("Interstitial loaded, unit ...a41f7c", LogType.Ads);
        UIDebugLog.Log("Popup shown: POPUP_SHOPIAP", LogType.PopupAndScreen);
        UIDebugLog.Log("Consent form skipped for this run", LogType.Bypass);
        UIDebugLog.LogError("Rewarded video failed to load (no fill), retry in 8 s", LogType.Ads);
        return console;
    }
}
