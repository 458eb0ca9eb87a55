using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// The interface of one engine: its canvases, the layout pass, drawing into the draw list and the pointer's hits.
/// Each frame, before the updates, it places the root canvases for the screen, walks every canvas once (bringing
/// rectangles up to date, collecting graphics, masks and layout controllers), runs layout when something it depends
/// on changed, and then lets the <see cref="EventSystem"/> send the pointer's events. Drawing walks again after the
/// late updates, so changes made during the frame show in it. A steady frame allocates nothing.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> roots = new();
    private Group[] groups = new Group[8];
    private int[] groupOrder = new int[8];
    private int groupCount;
    private Item[] items = new Item[256];
    private int itemCount;
    private Rect[] clips = new Rect[16];
    private int clipCount;
    private ILayoutController[] controllers = new ILayoutController[16];
    private int controllerCount;
    private Pending[] pending = new Pending[4];
    private int pendingCount;
    private int layoutVersion = 1;
    private int laidOutVersion;
    private long structureHash;
    private long laidOutHash;
    private Matrix3x2 visitToScreen;

    internal UiSystem(GameEngine engine)
    {
        this.engine = engine;
        Events = new EventSystem(this, engine);
        engine.BeforeUpdate += BeforeUpdate;
    }

    public EventSystem Events { get; }

    /// <summary>Copy and paste of input fields; the host installs the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>How many times layout has run (tests and the bench read it to see that idle frames do not lay out).</summary>
    public int LayoutRuns { get; private set; }

    /// <summary>Graphics drawn by the last walk.</summary>
    public int GraphicCount => itemCount;

    internal GameEngine Engine => engine;

    /// <summary>Set while layout runs, so the rectangles it sets do not ask for another layout.</summary>
    internal bool InLayout { get; private set; }

    /// <summary>Bumped when a canvas group's interactable state may have changed.</summary>
    internal int InteractableVersion { get; set; }

    /// <summary>
    /// Brings every canvas up to date now (placement, rectangles, layout). The frame does this on its own; call it
    /// after building a screen to read laid-out sizes in the same frame.
    /// </summary>
    public void Refresh()
    {
        if (canvases.Count == 0)
        {
            groupCount = itemCount = clipCount = controllerCount = 0;
            return;
        }
        var screen = engine.Rendering.ScreenSize;
        PlaceRoots(screen);
        Collect(screen);
        if (layoutVersion != laidOutVersion || structureHash != laidOutHash)
        {
            RunLayout();
            laidOutVersion = layoutVersion;
            Collect(screen);
            laidOutHash = structureHash;
        }
        SortGroups();
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null (as of the last walk).</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int k = groupCount - 1; k >= 0; k--)
        {
            ref readonly var g = ref groups[groupOrder[k]];
            if (!g.Raycast || !Matrix3x2.Invert(g.ToScreen, out var inv)) continue;
            var world = Vector2.Transform(screen, inv);
            for (int i = g.First + g.Count - 1; i >= g.First; i--)
            {
                ref readonly var item = ref items[i];
                var graphic = item.Graphic;
                if (!item.Blocks || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
                if (item.Clip >= 0 && !clips[item.Clip].Contains(screen)) continue;
                if (graphic.HitTest(world)) return graphic;
            }
        }
        return null;
    }

    /// <summary>A screen point (pixels, origin top left) in a rectangle's own space; false when it cannot be mapped.</summary>
    public bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreenFor(rect), out var inv))
        {
            local = default;
            return false;
        }
        local = rect.Transform.InverseTransformPoint(Vector2.Transform(screen, inv));
        return true;
    }

    /// <summary>A point of a rectangle's own space on the screen (pixels, origin top left).</summary>
    public Vector2 LocalToScreen(RectTransform rect, Vector2 local) => Vector2.Transform(rect.Transform.TransformPoint(local), ToScreenFor(rect));

    /// <summary>The rectangle's bounding box on the screen (pixels, origin top left, y down).</summary>
    public Rect ScreenRect(RectTransform rect) => ScreenBounds(rect, ToScreenFor(rect));

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>
    /// A size-giving property of <paramref name="o"/> changed: layout runs again when that can matter (its parent is
    /// a layout group, or it has a layout controller itself).
    /// </summary>
    internal void LayoutChanged(SceneObject o)
    {
        if (InLayout) return;
        if (HasController(o) || (o.Parent is { } p && HasGroup(p))) layoutVersion++;
    }

    /// <summary>Adds the canvases to the draw list: world and camera canvases with the sprites, overlays after them.</summary>
    internal void Render(DrawList list)
    {
        Refresh();
        if (groupCount == 0) return;
        var e = new UiEmit { List = list };
        for (int k = 0; k < groupCount; k++)
        {
            ref readonly var g = ref groups[groupOrder[k]];
            if (g.Mode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                list.BeginScreenSpace();
            }
            else
            {
                list.EndScreenSpace();
                list.BeginOwner(g.Canvas.TieBreak);
            }
            e.ToTarget = g.ToTarget;
            e.Layer = g.Layer;
            e.Order = g.Order;
            for (int i = g.First; i < g.First + g.Count; i++)
            {
                ref readonly var item = ref items[i];
                list.SetClip(item.Clip >= 0 ? clips[item.Clip] : null);
                e.Alpha = item.Alpha;
                try
                {
                    item.Graphic.Emit(ref e);
                }
                catch (Exception ex)
                {
                    engine.Log.Error($"Drawing {item.Graphic}: {ex.Message}");
                }
            }
        }
        list.SetClip(null);
        list.EndScreenSpace();
    }

    private void BeforeUpdate()
    {
        Refresh();
        Events.Process(engine.Input);
    }

    private void PlaceRoots(Vector2 screen)
    {
        roots.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !IsRoot(c)) continue;
            roots.Add(c);
            var scaler = c.GetComponent<CanvasScaler>();
            float scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScale(screen) : 1f;
            if (!(scale > 0f) || !float.IsFinite(scale)) scale = 1f;
            c.ScaleFactor = scale;
            if (c.RenderMode == CanvasRenderMode.WorldSpace) continue;
            var rt = c.RectTransform;
            var t = c.Transform;
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
            rt.Pivot = new Vector2(0.5f);
            rt.SizeDelta = screen / scale;
            if (c.RenderMode == CanvasRenderMode.ScreenSpaceCamera && c.CameraOrMain is { } cam)
            {
                rt.AnchoredPosition = cam.Transform.Position;
                t.LocalScale = new Vector2(scale / cam.PixelsPerUnit);
                t.LocalRotation = cam.Transform.Rotation;
            }
            else
            {
                rt.AnchoredPosition = screen * 0.5f;
                t.LocalScale = new Vector2(scale);
                t.LocalRotation = 0f;
            }
        }
    }

    private static bool IsRoot(Canvas c)
    {
        for (var o = c.Object.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { Enabled: true }) return false;
        }
        return true;
    }

    private void Collect(Vector2 screen)
    {
        groupCount = itemCount = clipCount = controllerCount = 0;
        structureHash = 17;
        for (int r = 0; r < roots.Count; r++)
        {
            pendingCount = 0;
            AddGroup(roots[r], roots[r], 1f, -1, true, screen);
            // Canvases with their own sorting found below are walked after, with what they inherited.
            for (int p = 0; p < pendingCount; p++)
            {
                var q = pending[p];
                AddGroup(q.Canvas, roots[r], q.Alpha, q.Clip, q.Blocks, screen);
            }
        }
    }

    private void AddGroup(Canvas canvas, Canvas root, float alpha, int clip, bool blocks, Vector2 screen)
    {
        if (groupCount == groups.Length)
        {
            Array.Resize(ref groups, groups.Length * 2);
            Array.Resize(ref groupOrder, groupOrder.Length * 2);
        }
        int index = groupCount++;
        var mode = root.RenderMode;
        if (mode == CanvasRenderMode.ScreenSpaceCamera && root.CameraOrMain is null) mode = CanvasRenderMode.ScreenSpaceOverlay;
        var toScreen = root.WorldToScreen(screen);
        groups[index] = new Group
        {
            Canvas = canvas,
            First = itemCount,
            Mode = mode,
            Layer = mode == CanvasRenderMode.ScreenSpaceOverlay ? 0 : canvas.SortingLayerId,
            Order = canvas.SortingOrder,
            Discovery = index,
            Raycast = canvas.GetComponent<GraphicRaycaster>() is { Enabled: true },
            ToScreen = toScreen,
            ToTarget = mode == CanvasRenderMode.ScreenSpaceOverlay ? toScreen : Matrix3x2.Identity,
        };
        visitToScreen = toScreen;
        Visit(canvas.Transform, alpha, clip, blocks, canvas.Object);
        groups[index].Count = itemCount - groups[index].First;
    }

    private void Visit(Transform t, float alpha, int clip, bool blocks, SceneObject groupRoot)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        var comps = o.components;
        if (o != groupRoot)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas { OverrideSorting: true } nested && nested.IsActiveAndEnabled)
                {
                    if (pendingCount == pending.Length) Array.Resize(ref pending, pending.Length * 2);
                    pending[pendingCount++] = new Pending { Canvas = nested, Alpha = alpha, Clip = clip, Blocks = blocks };
                    return;
                }
            }
        }
        structureHash = structureHash * 31 + RuntimeHelpers.GetHashCode(o);
        RectTransform? rt = null;
        Graphic? graphic = null;
        bool clips = false, controls = false;
        int ownControllers = controllerCount;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r:
                    rt = r;
                    break;
                case CanvasGroup cg when cg.IsActiveAndEnabled:
                    alpha = cg.IgnoreParentGroups ? cg.Alpha : alpha * cg.Alpha;
                    blocks = (cg.IgnoreParentGroups || blocks) && cg.BlocksRaycasts;
                    break;
                case Graphic g when g.IsActiveAndEnabled:
                    graphic ??= g;
                    break;
                case Mask m when m.IsActiveAndEnabled:
                    clips = true;
                    break;
                case RectMask rm when rm.IsActiveAndEnabled:
                    clips = true;
                    break;
            }
            if (comps[i] is ILayoutController lc && comps[i].IsActiveAndEnabled)
            {
                if (controllerCount == controllers.Length) Array.Resize(ref controllers, controllers.Length * 2);
                // An object sizes itself (a fitter) before a group on it arranges the children in that size.
                int at = controllerCount++;
                if (lc is ContentSizeFitter)
                {
                    for (; at > ownControllers; at--) controllers[at] = controllers[at - 1];
                }
                controllers[at] = lc;
                controls = true;
            }
        }
        rt?.Ensure();
        if (controls && rt is not null)
        {
            // A controller's own size is part of what its layout depends on.
            var size = rt.Rect.Size;
            structureHash = structureHash * 31 + BitConverter.SingleToInt32Bits(size.X);
            structureHash = structureHash * 31 + BitConverter.SingleToInt32Bits(size.Y);
        }
        if (graphic is not null)
        {
            if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
            items[itemCount++] = new Item { Graphic = graphic, Alpha = alpha, Clip = clip, Blocks = blocks };
        }
        int childClip = clip;
        if (clips && rt is not null) childClip = PushClip(clip, ScreenBounds(rt, visitToScreen));
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, childClip, blocks, groupRoot);
    }

    private int PushClip(int parent, Rect r)
    {
        if (parent >= 0)
        {
            var p = clips[parent];
            float x0 = MathF.Max(p.XMin, r.XMin), y0 = MathF.Max(p.YMin, r.YMin);
            float x1 = MathF.Min(p.XMax, r.XMax), y1 = MathF.Min(p.YMax, r.YMax);
            r = new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        if (clipCount == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipCount] = r;
        return clipCount++;
    }

    private static Rect ScreenBounds(RectTransform rt, in Matrix3x2 toScreen)
    {
        var r = rt.Rect;
        var m = rt.Transform.WorldMatrix * toScreen;
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min, max - min);
    }

    private Matrix3x2 ToScreenFor(RectTransform rect)
    {
        var screen = engine.Rendering.ScreenSize;
        var canvas = rect.Object.GetComponentInParent<Canvas>();
        return canvas is null ? Canvas.ScreenFlip(screen.Y) : canvas.RootCanvas.WorldToScreen(screen);
    }

    private void RunLayout()
    {
        LayoutRuns++;
        InLayout = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                for (int i = controllerCount - 1; i >= 0; i--) controllers[i].CalculateLayout(axis);
                for (int i = 0; i < controllerCount; i++) controllers[i].SetLayout(axis);
            }
        }
        catch (Exception e)
        {
            engine.Log.Error($"UI layout failed: {e}");
        }
        finally
        {
            InLayout = false;
        }
    }

    // Back to front: world and camera canvases by layer and order, then overlays by order; ties keep the walk's order.
    private void SortGroups()
    {
        for (int i = 0; i < groupCount; i++) groupOrder[i] = i;
        for (int i = 1; i < groupCount; i++)
        {
            int x = groupOrder[i];
            int j = i - 1;
            while (j >= 0 && Compare(groupOrder[j], x) > 0)
            {
                groupOrder[j + 1] = groupOrder[j];
                j--;
            }
            groupOrder[j + 1] = x;
        }
    }

    private int Compare(int a, int b)
    {
        ref readonly var ga = ref groups[a];
        ref readonly var gb = ref groups[b];
        int oa = ga.Mode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0, ob = gb.Mode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (oa != ob) return oa - ob;
        if (ga.Layer != gb.Layer) return ga.Layer - gb.Layer;
        if (ga.Order != gb.Order) return ga.Order.CompareTo(gb.Order);
        return ga.Discovery - gb.Discovery;
    }

    private static bool HasController(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController && comps[i].Enabled) return true;
        }
        return false;
    }

    private static bool HasGroup(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup && comps[i].Enabled) return true;
        }
        return false;
    }

    private struct Group
    {
        public Canvas Canvas;
        public int First;
        public int Count;
        public CanvasRenderMode Mode;
        public int Layer;
        public int Order;
        public int Discovery;
        public bool Raycast;
        public Matrix3x2 ToScreen;
        public Matrix3x2 ToTarget;
    }

    private struct Item
    {
        public Graphic Graphic;
        public float Alpha;
        public int Clip;
        public bool Blocks;
    }

    private struct Pending
    {
        public Canvas Canvas;
        public float Alpha;
        public int Clip;
        public bool Blocks;
    }
}
