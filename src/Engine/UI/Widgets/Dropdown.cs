/*
 * Keeps a chosen index into an option list and builds its popup from scratch on each opening. Show
 * creates two objects, a full-screen blocker under the root canvas and the list under this object;
 * Hide destroys both, so nothing of the popup outlives a close. Clicking an item goes through Pick
 * to the Value setter, and so to Set, which clamps, refreshes the caption and raises the event.
 * Edits made directly to the option list reach the caption only through RefreshShownValue, and an
 * open popup keeps the items it was built with.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A choice among <see cref="Options"/>: a click opens the list (below the drop-down, or above it when the screen
/// ends first) over everything, with a transparent layer behind it that closes it when pressed; picking an item sets
/// <see cref="Value"/>, shows it in <see cref="CaptionText"/> and raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of an open list; its blocking layer sits one below.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<DropdownOption> options = new();
    private int value;
    /// <summary>
    /// Set together with the blocker in Show and cleared together in Hide; both are null while
    /// closed.
    /// </summary>
    private SceneObject? list;
    private SceneObject? blocker;

    /// <summary>The choices; after changing them call <see cref="RefreshShownValue"/>.</summary>
    public List<DropdownOption> Options => options;

    public Label? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Height of one item of the open list, canvas units.</summary>
    public float ItemHeight { get; set; } = 90f;

    /// <summary>The open list scrolls beyond this height.</summary>
    public float MaxListHeight { get; set; } = 560f;

    public float ItemFontSize { get; set; } = 38f;

    public string? ListSprite { get; set; } = UiFactory.FieldSprite;

    public string? ItemSprite { get; set; } = UiFactory.NeutralButton;

    /// <summary>The sprite of the item that is the current choice.</summary>
    public string? SelectedItemSprite { get; set; } = UiFactory.GoButton;

    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>
    /// Also false when the list object was destroyed by something other than Hide.
    /// </summary>
    public bool IsExpanded => list is { IsDestroyed: false };

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void AddOptions(params string[] texts)
    {
        foreach (var t in texts) options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the choice to 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the current option's text and picture in the caption.</summary>
    public void RefreshShownValue()
    {
        // The index can lie past the end after options are removed directly; the caption then goes
        // blank and the picture is switched off.
        var option = value >= 0 && value < options.Count ? options[value] : null;
        if (CaptionText is not null) CaptionText.Text = option?.Text ?? string.Empty;
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || !IsActiveAndEnabled) return;
        // The blocker hangs from the root canvas so that stretching it covers the whole canvas,
        // not just the drop-down's parent. Without a canvas nothing opens.
        var root = GetComponentInParent<Canvas>()?.RootCanvas;
        if (root is null) return;

        blocker = UiFactory.Object(root.Object, "Dropdown Blocker");
        blocker.GetComponent<RectTransform>()!.Stretch();
        AddOwnCanvas(blocker, ListSortingOrder - 1);
        blocker.AddComponent<Image>(i => i.Color = Color.Clear);
        var close = blocker.AddComponent<Button>(b => b.Transition = SelectableTransition.None);
        close.OnClick.Add(Hide);

        // The extra 16 units match the 8-unit margin the scroll view leaves on each side. With the
        // defaults, 3 options give 286 units, while 7 would need 646 and are cut to 560, so they
        // scroll.
        float height = MathF.Min(MaxListHeight, options.Count * ItemHeight + 16f);
        list = UiFactory.Object(Object, "Dropdown List");
        var rt = list.GetComponent<RectTransform>()!;
        // The height is in canvas units and the test works in screen units, hence the scale
        // factor.
        bool above = OpensAbove(height * root.ScaleFactor);
        // Anchors span the drop-down's full width at its top or bottom edge; the opposite pivot
        // makes the list grow away from that edge, with a gap of 6.
        rt.AnchorMin = new Vector2(0f, above ? 1f : 0f);
        rt.AnchorMax = new Vector2(1f, above ? 1f : 0f);
        rt.Pivot = new Vector2(0.5f, above ? 0f : 1f);
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = new Vector2(0f, above ? 6f : -6f);
        AddOwnCanvas(list, ListSortingOrder);
        list.AddComponent<Image>(i =>
        {
            i.Sprite = UiFactory.FindSprite(Engine, ListSprite);
            i.Type = ImageType.Sliced;
        });

        var scroll = UiFactory.ScrollView(list, "Scroll", vertical: true, horizontal: false);
        var view = scroll.GetComponent<RectTransform>()!;
        view.Stretch();
        view.SizeDelta = new Vector2(-16f, -16f);
        var content = scroll.Content!.Object;
        var column = content.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = 4f;
        for (int i = 0; i < options.Count; i++)
        {
            // The click handler needs its own copy: a lambda capturing the loop variable would see
            // its final value, options.Count, for every item.
            int index = i;
            var item = UiFactory.Object(content, "Item " + i);
            // The 4 units taken off here are the column's spacing, so each row still takes up
            // ItemHeight.
            item.AddComponent<LayoutElement>(le => le.PreferredHeight = ItemHeight - 4f);
            item.AddComponent<Image>(img =>
            {
                img.Sprite = UiFactory.FindSprite(Engine, index == value ? SelectedItemSprite : ItemSprite);
                img.Type = ImageType.Sliced;
            });
            var button = item.AddComponent<Button>();
            button.OnClick.Add(() => Pick(index));
            var label = UiFactory.Label(item, "Text", options[i].Text, ItemFontSize, TextAnchor.MiddleLeft, ItemTextColor);
            label.RectTransform.Stretch();
            label.RectTransform.SizeDelta = new Vector2(-40f, 0f);
        }
        // Open at the chosen item.
        scroll.VerticalNormalizedPosition = options.Count <= 1 ? 1f : 1f - value / (float)(options.Count - 1);
    }

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        list?.Destroy();
        blocker?.Destroy();
        list = blocker = null;
    }

    protected internal override void Start() => RefreshShownValue();

    /// <summary>
    /// The blocker is not a child of this object, so it must be removed explicitly or it would go
    /// on covering the screen.
    /// </summary>
    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    /// <summary>
    /// Closes first, so handlers of OnValueChanged run with the list already gone.
    /// </summary>
    private void Pick(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int v, bool notify)
    {
        // Empty options need their own case because Math.Clamp throws when the maximum, here -1,
        // is below the minimum.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        // Raised after the value and caption are updated, so handlers read the new state; picking
        // the current item again raises nothing.
        if (changed && notify) OnValueChanged.Raise(v);
    }

    /// <summary>
    /// Screen y grows downwards here. The list goes above only if it would overrun the bottom and
    /// also fits above; when neither side has room it opens below.
    /// </summary>
    private bool OpensAbove(float screenHeight)
    {
        var ui = Engine.Ui;
        var own = ui.ScreenRect(RectTransform);
        float bottom = own.YMax + screenHeight;
        return bottom > Engine.Rendering.ScreenSize.Y && own.YMin - screenHeight >= 0f;
    }

    private static void AddOwnCanvas(SceneObject o, int order)
    {
        o.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = order;
        });
        o.AddComponent<GraphicRaycaster>();
    }
}
