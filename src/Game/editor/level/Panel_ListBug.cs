/*
 * Shows a page of stored bug definitions as a grid of reusable buttons and reports the one
 * clicked. LoadListBug reads the first id and count from the input fields, collects the
 * definitions through GetListBug and fills the entries, making new ones only when the page is
 * longer than before. A click goes through BugSelectHandler, which remembers the id, moves the
 * mark and raises OnSelectBug; hovering feeds the previewer. The selection is kept as an id rather
 * than a position, so it survives a change of page.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>A page of stored bug definitions by id (first id and count typed in); a click arms placing one.</summary>
public sealed class Panel_ListBug : Component
{
    /// <summary>The most entries one page shows, whatever count is typed.</summary>
    public const int MaxQuantity = 40;

    public BugPreviewer? BugPreviewer;
    public SceneObject? ItemParent;
    public readonly List<BugSelectElement> ListItem = new();
    public InputField? InputFindId;
    public InputField? InputFindQuanity;

    /// <summary>
    /// Starts at int.MinValue so that no ordinary id is marked before a pick.
    /// </summary>
    private int _selectBugId = int.MinValue;

    public GameEvent<BugInfo> OnSelectBug { get; } = new();

    protected override void Start()
    {
        // The definitions must be loaded before the smallest id is searched and the first page is
        // built.
        DrovicData.Load(Engine);
        // Until a first id is typed, the list opens on the smallest stored id.
        if (InputFindId is { } find && string.IsNullOrWhiteSpace(find.Text) && DrovicData.BugInfos.Count > 0)
        {
            int min = int.MaxValue;
            foreach (var id in DrovicData.BugInfos.Keys) min = Math.Min(min, id);
            find.SetTextWithoutNotify(EditorNumbers.Show(min));
        }
        LoadListBug();
    }

    /// <summary>
    /// Hides every entry first and then shows as many as the page needs; surplus entries stay
    /// hidden for later reuse.
    /// </summary>
    public void LoadListBug()
    {
        foreach (var item in ListItem) item.Object.SetActive(false);
        var list = GetListBug(GetFindId(), GetFindQuanity());
        for (int i = 0; i < list.Count; i++)
        {
            var item = i < ListItem.Count ? ListItem[i] : MakeItem(i);
            item.Object.SetActive(true);
            item.Index = i;
            item.SetData(list[i]);
        }
        // Reused entries now hold other definitions, so the marks are worked out again.
        SetBugIndicator();
    }

    private BugSelectElement MakeItem(int i)
    {
        var parent = ItemParent ?? Object;
        const float w = 68f, h = 84f;
        // Three columns, filled row by row in steps of 72 by 88. Entry 4 gets column 1, row 1 and
        // so sits at x 76, y 92.
        int column = i % 3, row = i / 3;
        var button = EditorUi.Btn(parent, "Bug " + i, column * (w + 4f) + 4f, row * (h + 4f) + 4f, w, () => { }, UiFactory.FieldSprite, h);
        var label = button.GetComponentInChildren<Label>()!;
        label.Alignment = TextAnchor.LowerCenter;
        label.FontSize = 20f;
        var img = UiFactory.Image(button.Object, "Body", Color.White, null, ImageType.Simple);
        img.PreserveAspect = true;
        // The picture and the mark cover the button, so they are kept out of pointer hits and the
        // click reaches the button.
        img.RaycastTarget = false;
        EditorUi.Place(img, 10f, 4f, w - 20f, h - 30f);
        var mark = UiFactory.Image(button.Object, "Mark", new Color(1f, 0.8f, 0.2f, 0.5f), UiFactory.FieldSprite);
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var element = button.Object.AddComponent<BugSelectElement>(e =>
        {
            e.TxtId = label;
            e.Img = img;
            e.Indicator = mark;
            e.SelectButton = button;
        });
        button.OnClick.AddPersistent(element.Select);
        element.OnBugSelect.Add(BugSelectHandler);
        element.OnBugMouseHover.Add(BugMouseHoverHandler);
        element.OnBugMouseExit.Add(BugMouseExitHandler);
        ListItem.Add(element);
        return element;
    }

    /// <summary>The stored definitions with ids start .. start + count - 1, in id order; missing ids leave no gap.</summary>
    public static List<BugInfo> GetListBug(int startId, int quanity)
    {
        var list = new List<BugInfo>();
        // The cap is repeated here because the method is public and can be called without
        // GetFindQuanity. A count of zero or less gives an empty list.
        quanity = Math.Min(quanity, MaxQuantity);
        // Counting in long keeps startId + quanity from wrapping to a negative number near
        // int.MaxValue, which would end the loop at once.
        for (long id = startId; id < (long)startId + quanity; id++)
        {
            if (DrovicData.BugInfos.TryGetValue((int)id, out var info)) list.Add(info);
        }
        return list;
    }

    /// <summary>
    /// Falls back to 1 when the field does not read.
    /// </summary>
    public int GetFindId()
    {
        int v = 1;
        return EditorNumbers.TryInt(InputFindId, "First id", Engine.Log, ref v) ? v : 1;
    }

    /// <summary>
    /// A typed 500 becomes 40 and -3 becomes 0; a field that does not read gives 20.
    /// </summary>
    public int GetFindQuanity()
    {
        int v = 20;
        return EditorNumbers.TryInt(InputFindQuanity, "Count", Engine.Log, ref v) ? Math.Clamp(v, 0, MaxQuantity) : 20;
    }

    /// <summary>Shows the page of 20 that holds the id, from its first id; a list that already shows the id stays as it is.</summary>
    public void ShowPageOf(int id)
    {
        int start = GetFindId();
        // The range test alone is not enough: the fields may have been edited since the last load,
        // so an active entry must really hold the id.
        if (id >= start && id < start + GetFindQuanity() && ListItem.Exists(i => i.Object.ActiveSelf && i.GetData()?.Id == id)) return;
        // Pages start at 1, 21, 41 and so on. Id 47 gives floor(2.3) * 20 + 1 = 41, and id 40
        // gives floor(1.95) * 20 + 1 = 21. Floor also rounds ids below 1 downwards, so id 0 gives
        // -19.
        int first = (int)(Math.Floor((id - 1) / 20.0) * 20 + 1);
        // LoadListBug takes its first id from this field, so the text must be set before the call.
        InputFindId?.SetTextWithoutNotify(EditorNumbers.Show(first));
        LoadListBug();
    }

    public void SetBugIndicator()
    {
        foreach (var item in ListItem) item.SetIndicator(item.GetData()?.Id == _selectBugId);
    }

    public void SetBugIndicator(int bugId)
    {
        _selectBugId = bugId;
        SetBugIndicator();
    }

    public void BugSelectHandler(BugSelectElement entry)
    {
        // An entry without data changes neither the selection nor the mark.
        if (entry.GetData() is not { } data) return;
        _selectBugId = data.Id;
        SetBugIndicator();
        OnSelectBug.Raise(data);
    }

    public void BugMouseHoverHandler(BugSelectElement entry) => BugPreviewer?.Display(entry.GetData());

    public void BugMouseExitHandler(BugSelectElement entry) => BugPreviewer?.Display(null);
}
