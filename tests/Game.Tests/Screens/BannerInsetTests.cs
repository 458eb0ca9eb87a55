using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class BannerInsetTests : MissionTest
{
    public static TheoryData<Popups> AllPopups()
    {
        var data = new TheoryData<Popups>();
        foreach (var p in Enum.GetValues<Popups>()) data.Add(p);
        return data;
    }

    /// <summary>The top of the banner in screen pixels: the one drawn, or the room a full-width one takes.</summary>
    internal static float BannerTop(ScreensFixture f)
    {
        var size = f.Engine.Rendering.ScreenSize;
        float top = size.Y - MathF.Max(AdsManager.BannerHeight, BannerClearance.BannerPoints * size.X / BannerClearance.ScreenPoints);
        var banner = f.Engine.Find(AdScreen.ObjectName)?.FindChild("Banner")?.GetComponent<RectTransform>();
        if (banner is { Object.ActiveInHierarchy: true }) top = MathF.Min(top, f.Engine.Ui.ScreenRect(banner).YMin);
        return top;
    }

    // Each button of the screen is brought into view with the inner panels that hold it (a box's opening, the free
    // box, a notice), since those open over the screen in play; a button scrolled out of its list's view is skipped.
    [Theory]
    [MemberData(nameof(AllPopups))]
    public void Every_button_of_every_screen_lies_above_the_banner(Popups popup)
    {
        using var f = HudTests.InMission();
        f.Ui.ShowPopup(popup, true);
        f.Seconds(2);
        float bannerTop = BannerTop(f);
        var panels = f.Ui.m_ListPopup.Where(p => p.m_PopupName == popup).ToList();
        var faults = new List<string>();
        foreach (var panel in panels)
        {
            foreach (var button in panel.Object.GetComponentsInChildren<Button>(includeInactive: true))
            {
                var switched = new List<SceneObject>();
                for (var t = button.Transform; t is not null && t != panel.Transform; t = t.Parent)
                {
                    if (t.Object.ActiveSelf) continue;
                    t.Object.SetActive(true);
                    switched.Add(t.Object);
                }
                if (!panel.Object.ActiveInHierarchy) break;
                f.Host.Step();
                var rect = button.GetComponent<RectTransform>()!;
                if (Visible(f, rect) is { } r && r.YMax > bannerTop + 0.5f) faults.Add($"{Path(rect.Transform, panel.Transform)} reaches {r.YMax:0} below the banner's top {bannerTop:0}");
                for (int i = switched.Count - 1; i >= 0; i--) switched[i].SetActive(false);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The part of a rectangle that its masks leave on the screen, or none.
    private static Rect? Visible(ScreensFixture f, RectTransform rect)
    {
        var r = f.Engine.Ui.ScreenRect(rect);
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<RectMask>() is null && t.Object.GetComponent<Mask>() is null) continue;
            var m = f.Engine.Ui.ScreenRect(t.Object.GetComponent<RectTransform>()!);
            float x0 = MathF.Max(r.XMin, m.XMin), y0 = MathF.Max(r.YMin, m.YMin), x1 = MathF.Min(r.XMax, m.XMax), y1 = MathF.Min(r.YMax, m.YMax);
            if (x1 <= x0 || y1 <= y0) return null;
            r = new Rect(x0, y0, x1 - x0, y1 - y0);
        }
        var screen = f.Engine.Rendering.ScreenSize;
        if (r.YMin >= screen.Y || r.XMax <= 0f || r.XMin >= screen.X) return null;
        return r;
    }

    private static string Path(Transform t, Transform root)
    {
        var names = new List<string>();
        for (var x = t; x is not null && x != root; x = x.Parent) names.Add(x.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
