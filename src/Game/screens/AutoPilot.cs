using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// A developer aid that plays by itself through the pointer, as a player would: it taps what the tutorial points
/// at, a full-screen ad's close once it may be closed, and the revival's free or gem button, drags the aircraft
/// under the lowest enemy on screen, and where nothing is pointed at takes each screen's way on (a timed popup's
/// close, PLAY, the furthest open mission, START, NEXT or MENU after a win, RETRY after a defeat), so it plays
/// mission after mission until the run ends.
/// </summary>
public sealed class AutoPilot : Component
{
    private const float FlightHeight = -5.2f;
    private const float Speed = 0.2f;

    private const string StartPath = "UIManager/MissionInfo/Centre/Start";
    private const string AdClosePath = AdScreen.ObjectName + "/FullScreenAd/Close";

    private bool holding;
    private Vector2 pointer;
    private int tapCooldown;
    private Vector2 lastTarget = new(float.NaN);
    private int settledFrames;
    private Dictionary<Buttons, UIButton>? menuButtons;
    private RectTransform? start;
    private RectTransform? adClose;

    /// <summary>Frames a pointed target stays still before the tap: a second's look, as a player takes.</summary>
    public const int LookFrames = 60;

    /// <summary>Taps made so far (tutorial targets and each screen's way on).</summary>
    public int Taps { get; private set; }

    protected override void Update()
    {
        if (GameController.instance is not { } gc || UIManager.instance is not { } ui) return;
        if (tapCooldown > 0)
        {
            tapCooldown--;
            return;
        }
        if (TapTarget(ui, gc) is { } target)
        {
            // A target on a panel still sliding in is tapped once it has settled, and after a look at the screen.
            var at = Engine.Ui.ScreenRect(target).Center;
            settledFrames = Vector2.DistanceSquared(at, lastTarget) < 0.25f ? settledFrames + 1 : 0;
            lastTarget = at;
            if (settledFrames < LookFrames)
            {
                Release();
                return;
            }
            settledFrames = 0;
            Tap(target);
            return;
        }
        if (ui.CurrentPopup == Popups.POPUP_INGAME && Engine.Time.TimeScale > 0f && gc.m_Player is { m_IsDead: false } plane && !gc.gameEnd)
        {
            Fly(gc, plane.Transform.Position);
        }
        else
        {
            Release();
        }
    }

    private RectTransform? TapTarget(UIManager ui, GameController gc)
    {
        if (UITutorialManager.Instance?.CurrentTarget is { ActiveInHierarchy: true } pointed) return pointed.GetComponent<RectTransform>();
        if (AdCloseShown() is { } closeAd) return closeAd;
        if (UIRevival.instance is { Object.ActiveInHierarchy: true } revival)
        {
            if (revival.m_ButtonFree is { ActiveInHierarchy: true } free) return free.GetComponent<RectTransform>();
            if (revival.m_ButtonRevivalUseDiamond is { Interactable: true } gem && gem.Object.ActiveInHierarchy) return gem.RectTransform;
        }
        return WayOn(ui);
    }

    // A full-screen ad is closed once it may be, and a rewarded one only once it has paid: as a player waits it out.
    private RectTransform? AdCloseShown()
    {
        if (AdStandIns.For(Engine).Network.Showing is not { CanClose: true } ad || (ad.Format == AdFormat.Rewarded && !ad.RewardEarned)) return null;
        adClose ??= Engine.Find(AdClosePath)?.GetComponent<RectTransform>();
        return adClose is { Object.ActiveInHierarchy: true } ? adClose : null;
    }

    /// <summary>The button that leads on from the screen shown, or null where the screen has none to take.</summary>
    private RectTransform? WayOn(UIManager ui)
    {
        // Over the main menu, an overlay (a shop, a daily screen) is left with the back key before anything else.
        if (ui.CurrentPopup == Popups.POPUP_MAINMENU && AnyOverlay(ui)) return null;
        switch (ui.CurrentPopup)
        {
            case Popups.POPUP_MAINMENU:
                if (MainMenu.instance?.CurrentPopup is { } popup)
                {
                    var close = popup.CloseButtons.Length > 0 ? popup.CloseButtons[^1] : null;
                    return close is { Interactable: true } && close.Object.ActiveInHierarchy ? close.RectTransform : null;
                }
                return Shown(Buttons.BUTTON_ADVENTURES);
            case Popups.POPUP_WORLDMAP:
                UIButtonLevel? furthest = null;
                foreach (var level in WorldMap.instance?.ButtonLevels ?? [])
                {
                    if (level.Reachable && level.Object.ActiveInHierarchy && (furthest is null || level.m_Mission > furthest.m_Mission)) furthest = level;
                }
                return furthest?.m_ButtonMission?.RectTransform;
            case Popups.POPUP_MISSIONINFO:
                start ??= Engine.Find(StartPath)?.GetComponent<RectTransform>();
                return start is { Object.ActiveInHierarchy: true } ? start : null;
            case Popups.POPUP_VICTORY:
                return Shown(Buttons.BUTTON_NEXTLEVEL) ?? Shown(Buttons.BUTTON_MENU);
            case Popups.POPUP_DEFETED:
                return Shown(Buttons.BUTTON_RETRYLOSE);
            default:
                return null;
        }
    }

    private bool AnyOverlay(UIManager ui)
    {
        foreach (var p in ui.m_ListPopup)
        {
            if (p.Object.ActiveSelf && p.m_PopupName != Popups.POPUP_MAINMENU && !ui.IsMain(p.m_PopupName))
            {
                // The back key closes it; it is pressed and let go in one frame, as a key tap is.
                Engine.Input.QueueKeyDown(Key.Escape);
                Engine.Input.QueueKeyUp(Key.Escape);
                tapCooldown = 20;
                return true;
            }
        }
        return false;
    }

    /// <summary>The shown, enabled menu button of that id.</summary>
    private RectTransform? Shown(Buttons id)
    {
        if (menuButtons is null)
        {
            menuButtons = new Dictionary<Buttons, UIButton>();
            foreach (var b in Engine.FindAll<UIButton>(includeInactive: true)) menuButtons.TryAdd(b.m_ButtonName, b);
        }
        if (!menuButtons.TryGetValue(id, out var found) || !found.Object.ActiveInHierarchy) return null;
        return found.GetComponent<Button>() is { Interactable: true } button ? button.RectTransform : null;
    }

    private void Fly(GameController gc, Vector2 plane)
    {
        var camera = Engine.Rendering.MainCamera;
        if (camera is null) return;
        float targetX = plane.X;
        float lowest = float.MaxValue;
        if (gc.WaveController is { } waves)
        {
            foreach (var enemy in waves.Enemies)
            {
                if (!enemy.IsVisible()) continue;
                var p = enemy.Object.Transform.Position;
                if (p.Y < lowest)
                {
                    lowest = p.Y;
                    targetX = p.X;
                }
            }
        }
        // The safest lane near the target: few enemy shots or bodies around the aircraft's height and just above it.
        float bestX = plane.X, bestScore = float.MaxValue;
        for (float x = -4.2f; x <= 4.21f; x += 0.35f)
        {
            float score = 12f * Danger(new Vector2(x, FlightHeight), 1.1f) + 5f * Danger(new Vector2(x, FlightHeight + 1.8f), 1.3f)
                + 0.35f * MathF.Abs(x - targetX) + 0.25f * MathF.Abs(x - plane.X);
            if (score < bestScore)
            {
                bestScore = score;
                bestX = x;
            }
        }
        if (!holding)
        {
            pointer = camera.WorldToScreenPoint(plane);
            Engine.Input.QueuePointerDown(pointer);
            holding = true;
            return;
        }
        var step = new Vector2(Math.Clamp(bestX - plane.X, -Speed, Speed), Math.Clamp(FlightHeight - plane.Y, -Speed, Speed));
        if (step == Vector2.Zero) return;
        pointer = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(pointer) + step);
        Engine.Input.QueuePointerMove(pointer);
    }

    private int Danger(Vector2 at, float radius) => Engine.Physics.OverlapCircleAll(at, radius, hits, DangerLayers);

    private const int DangerLayers = (1 << 10) | (1 << 11) | (1 << 14) | (1 << 15);

    private readonly Collider[] hits = new Collider[32];

    private void Tap(RectTransform target)
    {
        Release();
        var at = Engine.Ui.ScreenRect(target).Center;
        Engine.Input.QueuePointerMove(at);
        Engine.Input.QueuePointerDown(at);
        Engine.Input.QueuePointerUp(at);
        tapCooldown = 20;
        Taps++;
    }

    private void Release()
    {
        if (!holding) return;
        Engine.Input.QueuePointerUp(pointer);
        holding = false;
    }
}
