/*
 * Builds the console's canvas once in the constructor, then acts as the drawing side of a
 * UIDebugLog, which pushes text, visibility, filter count and tints in through the IDebugLogView
 * methods. Clicks go the other way, from the buttons to the bound console, which changes its model
 * and pushes the result back. Bind should come before the first filter button is made, because a
 * button takes its caption from the console at creation. After Release the view ignores further
 * calls.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The SDK console drawn with the UI toolkit: an overlay canvas holding a semi-transparent rounded panel across the
/// top of the screen, a rich-text label with the kept lines, one filter button per accepted type, a clear button and
/// a close button. Sizes are in units of the 1080x1920 reference canvas.
/// </summary>
public sealed class UiPanelLogView : IDebugLogView
{
    /// <summary>Above the game's screens and the loading transition (999), below full-screen ads (30000).</summary>
    public const int SortingOrder = 20000;

    public const float PanelHeight = 440f;

    private const float Margin = 16f;
    private const float Padding = 20f;
    private const float ButtonHeight = 76f;
    private const float FilterWidth = 176f;
    private const float Gap = 12f;
    private static readonly Color PanelColor = new(1f, 1f, 1f, 0.82f);

    /// <summary>
    /// Runs parallel to filterClicks: entry i of both belongs to filter i, and Release relies on
    /// that pairing.
    /// </summary>
    private readonly List<Button> filters = new();
    private readonly List<Action> filterClicks = new();
    /// <summary>
    /// Kept in a field so that Release can remove the same delegate instance that was added.
    /// </summary>
    private readonly Action clearClick;
    private readonly Action closeClick;
    private UIDebugLog? console;
    private bool released;

    /// <summary>Builds the canvas and its panel; <see cref="Bind"/> connects the buttons to a console.</summary>
    public UiPanelLogView(GameEngine engine)
    {
        Canvas = UiFactory.Canvas(engine, "SDK Console", SortingOrder);
        var panel = UiFactory.Image(Canvas.Object, "Panel", PanelColor, UiFactory.FieldSprite);
        var prt = panel.RectTransform;
        prt.AnchorMin = new Vector2(0f, 1f);
        prt.AnchorMax = Vector2.One;
        prt.Pivot = new Vector2(0.5f, 1f);
        prt.AnchoredPosition = new Vector2(0f, -Margin);
        // The anchors span the canvas width, so the x size is relative to it: a 1080-wide canvas
        // gives a panel of 1080 - 32 = 1048.
        prt.SizeDelta = new Vector2(-2f * Margin, PanelHeight);
        Panel = panel;

        var close = UiFactory.Button(panel.Object, "Close", "", UiFactory.NeutralButton);
        TopRight(close.RectTransform, 0f, ButtonHeight);
        var icon = UiFactory.Image(close.Object, "Icon", Color.White, "ui/icon_close", ImageType.Simple);
        icon.RectTransform.SizeDelta = new Vector2(44f, 44f);
        icon.PreserveAspect = true;
        // Keeps the icon from taking the pointer hit meant for the button beneath it.
        icon.RaycastTarget = false;
        CloseButton = close;

        var clear = UiFactory.Button(panel.Object, "Clear", "CLEAR", UiFactory.BuyButton, 34f);
        clear.RectTransform.SizeDelta = new Vector2(150f, ButtonHeight);
        // Leaves room for the close button: 76 + 12 = 88, plus the padding of 20, puts the right
        // edge 108 from the panel's.
        TopRight(clear.RectTransform, ButtonHeight + Gap, 150f);
        ClearButton = clear;

        var text = UiFactory.Label(panel.Object, "Lines", "", 36f, TextAnchor.UpperLeft);
        text.RichText = true;
        text.LineSpacing = 1.1f;
        text.VerticalOverflow = VerticalOverflow.Truncate;
        var lrt = text.RectTransform;
        lrt.Stretch();
        lrt.OffsetMin = new Vector2(Padding, Padding);
        // Starts the text below the button row, 20 + 76 + 12 = 108 down, which leaves 440 - 108 -
        // 20 = 312 units of height for lines.
        lrt.OffsetMax = new Vector2(-Padding, -(Padding + ButtonHeight + Gap));
        Text = text;

        // Reads the console field at click time, so Bind may follow construction; with no console
        // a click does nothing.
        clearClick = () => console?.DeleteLogs();
        closeClick = () => console?.Close();
        clear.OnClick.Add(clearClick);
        close.OnClick.Add(closeClick);
    }

    public Canvas Canvas { get; }

    public Image Panel { get; }

    public Label Text { get; }

    public Button ClearButton { get; }

    public Button CloseButton { get; }

    /// <summary>The filter buttons made so far; the first <see cref="IDebugLogView.SetFilterButtons"/> count are shown.</summary>
    public IReadOnlyList<Button> FilterButtons => filters;

    /// <summary>The console whose model the buttons drive; its accepted types name the filter buttons.</summary>
    public void Bind(UIDebugLog console) => this.console = console;

    public void SetText(string richText)
    {
        if (!released) Text.Text = richText;
    }

    public void SetVisible(bool visible)
    {
        if (!released) Canvas.Object.SetActive(visible);
    }

    public void SetFilterButtons(int count)
    {
        if (released) return;
        while (filters.Count < count) AddFilter(filters.Count);
        // Surplus buttons are hidden rather than destroyed, so a later, larger count shows them
        // again with their captions and handlers.
        for (int i = 0; i < filters.Count; i++) filters[i].Object.SetActive(i < count);
    }

    public void SetFilterTint(int index, Color tint)
    {
        // A tint can arrive before the count that shows its button, as in UIDebugLog.Awake;
        // missing buttons up to the index are therefore made hidden.
        if (released || index < 0) return;
        while (filters.Count <= index) AddFilter(filters.Count).Object.SetActive(false);
        if (filters[index].TargetGraphic is { } g) g.Color = tint;
    }

    public void Release()
    {
        if (released) return;
        // Set before the teardown, so a repeated Release or a late setter call returns early
        // instead of touching the destroyed canvas.
        released = true;
        for (int i = 0; i < filters.Count; i++) filters[i].OnClick.Remove(filterClicks[i]);
        ClearButton.OnClick.Remove(clearClick);
        CloseButton.OnClick.Remove(closeClick);
        console = null;
        Canvas.Object.Destroy();
    }

    private Button AddFilter(int index)
    {
        // The caption is fixed here; without a bound console, or past its accepted types, index 0
        // reads "Type 1".
        string caption = console is { } c && index < c.acceptedLogs.Length ? c.acceptedLogs[index].ToString() : "Type " + (index + 1);
        var button = UiFactory.Button(Panel.Object, "Filter " + caption, caption, UiFactory.DisabledButton, 30f);
        // SetFilterTint colours this graphic.
        button.TargetGraphic = button.GetComponent<Image>();
        var brt = button.RectTransform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0f, 1f);
        brt.Pivot = new Vector2(0f, 1f);
        // Index 2 starts at 20 + 2 x 188 = 396. Four filters end at 760, short of the clear
        // button's left edge at 790 on a 1048-wide panel.
        brt.AnchoredPosition = new Vector2(Padding + index * (FilterWidth + Gap), -Padding);
        brt.SizeDelta = new Vector2(FilterWidth, ButtonHeight);
        var label = button.GetComponentInChildren<Label>()!;
        label.BestFit = true;
        label.MinSize = 16f;
        label.MaxSize = 30f;
        label.RectTransform.SizeDelta = new Vector2(-16f, -8f);

        int i = index;
        Action click = () => console?.ToggleFilter(i);
        button.OnClick.Add(click);
        filters.Add(button);
        filterClicks.Add(click);
        return button;
    }

    private static void TopRight(RectTransform rt, float fromRight, float width)
    {
        // With anchor and pivot both in the top right corner, negative offsets move the button
        // left and down into the panel.
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        rt.Pivot = Vector2.One;
        rt.AnchoredPosition = new Vector2(-(Padding + fromRight), -Padding);
        rt.SizeDelta = new Vector2(width, ButtonHeight);
    }
}
