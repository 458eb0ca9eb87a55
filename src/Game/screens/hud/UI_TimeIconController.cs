/*
 * Assigns a small pool of countdown icons to timed effects, at most one running icon per kind.
 * Begin picks an icon through GetAnIcon, stops its old routine and starts the new countdown; the
 * icon hides itself and sets IsDone when time runs out. Stop and ResetAll end countdowns early.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>The HUD's countdown icons: how long a shield, an over-bullet, a borrowed aircraft or drone still lasts.</summary>
public sealed class UI_TimeIconController : Component
{
    public enum IconType
    {
        Shield = 0,
        OverBullet = 1,
        Plane = 2,
        Support = 3,
    }

    public UI_TimeIcon[] TimeIcons = [];
    public string? SpriteShield;
    public string? SpriteOverBullet;
    public string?[] SpriteTimeLinePlanes = [];
    public string?[] SpriteLineSupports = [];

    protected override void Start() => ResetAll();

    public void SetTimeShield(float time) => Begin(IconType.Shield, SpriteShield, time);

    public void SetTimeOverBullet(float time) => Begin(IconType.OverBullet, SpriteOverBullet, time);

    public void SetTimePlane(int index, float time) => Begin(IconType.Plane, Pick(SpriteTimeLinePlanes, index), time);

    public void SetTimeSupport(int index, float time) => Begin(IconType.Support, Pick(SpriteLineSupports, index), time);

    public void StopTimeShield() => Stop(IconType.Shield);

    public void StopTimeOverBullet() => Stop(IconType.OverBullet);

    public void StopTimePlane() => Stop(IconType.Plane);

    public void StopTimeSupport() => Stop(IconType.Support);

    public void ResetAll()
    {
        foreach (var icon in TimeIcons)
        {
            icon.ResetIcon();
            icon.Object.SetActive(false);
        }
    }

    /// <summary>The icon for a kind: its own unfinished one first, else any free one.</summary>
    public UI_TimeIcon? GetAnIcon(IconType kind)
    {
        foreach (var icon in TimeIcons)
        {
            // Hidden icons can match as well: a stopped one keeps its kind with IsDone false, and
            // an unused one counts as Shield by default.
            if (icon.Type == kind && !icon.IsDone) return icon;
        }
        foreach (var icon in TimeIcons)
        {
            if (!icon.Object.ActiveSelf) return icon;
        }
        return null;
    }

    private void Begin(IconType kind, string? sprite, float time)
    {
        // With all icons busy on other kinds, the effect simply gets no countdown on screen.
        if (GetAnIcon(kind) is not { } icon) return;
        // Stops the previous countdown first; two routines on one icon would fight over its fill,
        // and the older could hide it early.
        icon.ResetIcon();
        icon.SetTimeCountDown(kind, sprite, time);
    }

    private void Stop(IconType kind)
    {
        foreach (var icon in TimeIcons)
        {
            if (icon.Type != kind || icon.IsDone) continue;
            icon.Object.SetActive(false);
            icon.ResetIcon();
        }
    }

    private string? Pick(string?[] sprites, int index)
    {
        // The cast checks both ends at once: -1 becomes 4294967295, which is beyond any array
        // length.
        if ((uint)index < (uint)sprites.Length) return sprites[index];
        Engine.Log.Warning($"UI_TimeIconController: no countdown picture {index}; the icon shows none.");
        return null;
    }
}
