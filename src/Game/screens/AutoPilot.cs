using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// A developer aid that plays by itself through the pointer, as a player would: it taps what the tutorial points
/// at and the revival's free or gem button, and drags the aircraft under the lowest enemy on screen. It stops once
/// a won mission has led back to the main menu, leaving the menus' part of the tutorial to the player.
/// </summary>
public sealed class AutoPilot : Component
{
    private const float FlightHeight = -5.2f;
    private const float Speed = 0.2f;

    private bool holding;
    private Vector2 pointer;
    private int tapCooldown;
    private bool won;
    private Vector2 lastTarget = new(float.NaN);
    private int settledFrames;

    /// <summary>Frames a pointed target stays still before the tap: a second's look, as a player takes.</summary>
    public const int LookFrames = 60;

    /// <summary>True once a won mission has led to the main menu: nothing more is touched.</summary>
    public bool Done { get; private set; }

    protected override void Update()
    {
        if (Done || GameController.instance is not { } gc || UIManager.instance is not { } ui) return;
        if (gc.MissionWon) won = true;
        if (won && ui.CurrentPopup == Popups.POPUP_MAINMENU)
        {
            Release();
            Done = true;
            return;
        }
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

    private static RectTransform? TapTarget(UIManager ui, GameController gc)
    {
        if (UITutorialManager.Instance?.CurrentTarget is { ActiveInHierarchy: true } pointed) return pointed.GetComponent<RectTransform>();
        if (UIRevival.instance is { Object.ActiveInHierarchy: true } revival)
        {
            if (revival.m_ButtonFree is { ActiveInHierarchy: true } free) return free.GetComponent<RectTransform>();
            if (revival.m_ButtonRevivalUseDiamond is { Interactable: true } gem && gem.Object.ActiveInHierarchy) return gem.RectTransform;
        }
        return null;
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
    }

    private void Release()
    {
        if (!holding) return;
        Engine.Input.QueuePointerUp(pointer);
        holding = false;
    }
}
