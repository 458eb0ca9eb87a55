/*
 * Builds one scrolling screen, lets it settle, then measures the same frame twice: untouched, and
 * with scripted pointer input queued ahead of each step. Build returns the scroll view, whose
 * content position shows how far the list really moved, and the number of layout groups for the
 * report. The idle measurement has to come first, since the flicks leave the content moved. The
 * layout counter is compared around the idle part only, to show whether an untouched screen is
 * laid out again.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// A screen of 400 widgets (100 cells of a button, its caption, an icon and a badge) in a scroll view: a column
/// of four grids, five layout groups in all. Measured idle, then while a finger flicks the list up and down (drag,
/// glide, spring back at the ends). A frame is one engine step and one draw-list build.
/// </summary>
public sealed class UiScenario : IScenario
{
    private const int Rows = 4;
    private const int CellsPerRow = 25;

    public string Name => "ui";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = Resources.FindAssetsDirectory(), Logger = new Logger(console: null) });
        var e = host.Engine;
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        var (scroll, groups) = Build(e);
        host.Step(120);
        // Read after the 120 settling frames, so the first layout does not count. The comparison
        // after the idle measurement covers its 600 warm-up frames too: one layout run in any of
        // them makes idle_laid_out true.
        int layoutRuns = e.Ui.LayoutRuns;

        void Frame()
        {
            e.Step();
            e.Rendering.BuildDrawList();
        }

        var idle = FrameMeter.Measure(Frame, warmupFrames: 600, frames: 600);
        bool idleLaidOut = e.Ui.LayoutRuns != layoutRuns;

        // A flick every 70 frames, alternately up and down: press, 40 frames of drag, release, let it glide.
        int frame = 0;
        // Both travel and frame run on through warm-up and measured frames alike, so their
        // quotient is an average over the whole scrolling run. A figure near zero would mean the
        // flicks did not move the list.
        float travel = 0f, last = scroll.Content!.AnchoredPosition.Y;
        var centre = new Vector2(DesktopGame.Width * 0.5f, DesktopGame.Height * 0.5f);
        void Scrolling()
        {
            int phase = frame % 70;
            float dir = frame / 70 % 2 == 0 ? -1f : 1f;
            // The finger moves 9 units a frame through the centre: with dir = 1 it is at -171 in
            // phase 1, at 0 in phase 20 and at +180 in phase 40.
            var at = centre + new Vector2(0, dir * (phase - 20) * 9f);
            // The press uses the same line as the drag, (0 - 20) * 9 = -180, so the first move
            // does not jump. Phases 42 to 69 queue nothing, which leaves 28 frames to glide.
            if (phase == 0) e.Input.QueuePointerDown(centre - new Vector2(0, dir * 180f));
            else if (phase <= 40) e.Input.QueuePointerMove(at);
            else if (phase == 41) e.Input.QueuePointerUp(at);
            frame++;
            Frame();
            float y = scroll.Content.AnchoredPosition.Y;
            travel += MathF.Abs(y - last);
            last = y;
        }

        // 700 frames are ten whole flicks, five each way, so the measured window starts on a fresh
        // press and holds both directions equally. Keep both counts multiples of 140 if the cycle
        // stays at 70.
        var scrolling = FrameMeter.Measure(Scrolling, warmupFrames: 700, frames: 700);
        return
        [
            new("widgets", Rows * CellsPerRow * 4),
            new("layout_groups", groups),
            new("graphics_drawn", e.Ui.GraphicCount),
            new("ms_per_frame", idle.MsPerFrame),
            new("alloc_bytes_per_frame", idle.AllocBytesPerFrame),
            new("idle_laid_out", idleLaidOut),
            new("scroll_ms_per_frame", scrolling.MsPerFrame),
            new("scroll_alloc_bytes_per_frame", scrolling.AllocBytesPerFrame),
            new("scroll_travel_per_frame", MathF.Round(travel / (frame), 1)),
        ];
    }

    private static (ScrollRect Scroll, int Groups) Build(GameEngine e)
    {
        var canvas = UiFactory.Canvas(e, "Bench Canvas");
        var scroll = UiFactory.ScrollView(canvas.Object, "Shop", vertical: true);
        scroll.GetComponent<RectTransform>()!.Stretch();
        var content = scroll.Content!.Object;
        content.GetComponent<VerticalLayoutGroup>()!.Spacing = 24f;
        // Starts at one for the content's own vertical group; each grid adds one, giving 5 for
        // four rows.
        int groups = 1;
        // Runs on across the grids, so the names go from Item 0 to Item 99 without repeats.
        int n = 0;
        for (int row = 0; row < Rows; row++)
        {
            var grid = UiFactory.Object(content, "Grid " + row);
            grid.AddComponent<GridLayoutGroup>(g =>
            {
                g.CellSize = new Vector2(330, 210);
                g.Spacing = new Vector2(12, 12);
                g.Constraint = GridConstraint.FixedColumnCount;
                // Three columns put 25 cells on nine lines, the last holding a single cell.
                g.ConstraintCount = 3;
                g.Padding = RectOffset.All(12);
                g.ChildAlignment = TextAnchor.UpperCenter;
            });
            groups++;
            for (int i = 0; i < CellsPerRow; i++, n++)
            {
                var button = UiFactory.Button(grid, "Item " + n, "Item " + n.ToString(CultureInfo.InvariantCulture), n % 3 == 0 ? UiFactory.BuyButton : UiFactory.NeutralButton, 40f);
                var icon = UiFactory.Image(button.Object, "Icon", Color.White, "ui/icon_star", ImageType.Simple);
                icon.RectTransform.AnchoredPosition = new Vector2(0, 40);
                icon.RectTransform.SizeDelta = new Vector2(84, 80);
                var badge = UiFactory.Label(button.Object, "Badge", (n * 25).ToString(CultureInfo.InvariantCulture), 30f, TextAnchor.LowerCenter, UiFactory.Accent);
                badge.RectTransform.Stretch();
            }
        }
        return (scroll, groups);
    }
}
