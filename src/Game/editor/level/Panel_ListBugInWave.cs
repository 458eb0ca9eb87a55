/*
 * Lists the current wave's placements as a column of reusable buttons and keeps one of them
 * marked. SetListBug binds the list and fills the entries; a click raises OnSelectBug with the
 * entry's index, while SelectBug moves the mark when the selection comes from elsewhere. Selection
 * is by position in the list, so after placements are added or removed SetListBug must run again
 * to bring entries and indexes back in step.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>The current wave's placements in order; a click selects one in the world.</summary>
public sealed class Panel_ListBugInWave : Component
{
    public SceneObject? ItemParent;
    public readonly List<BugInWaveSelectElement> ListItem = new();

    /// <summary>
    /// The caller's list itself, not a copy, so SelectBug and UpdateList see later changes to it.
    /// </summary>
    private IList<BugInEditor>? _bugs;
    /// <summary>
    /// Position of the marked placement, or -1 for none.
    /// </summary>
    private int _currentBugInWaveIndex = -1;

    public GameEvent<int> OnSelectBug { get; } = new();

    public int CurrentIndex => _currentBugInWaveIndex;

    /// <summary>
    /// Keeps the current index, so the mark stays at the same position even if another placement
    /// now stands there.
    /// </summary>
    public void SetListBug(List<BugInEditor> bugs)
    {
        _bugs = bugs;
        foreach (var item in ListItem) item.Object.SetActive(false);
        for (int i = 0; i < bugs.Count; i++)
        {
            var item = i < ListItem.Count ? ListItem[i] : MakeItem(i);
            item.Object.SetActive(true);
            item.Index = i;
            item.SetData(bugs[i].BugInWave);
        }
        SetBugIndicator();
    }

    private BugInWaveSelectElement MakeItem(int i)
    {
        var parent = ItemParent ?? Object;
        const float h = 40f;
        var button = EditorUi.Btn(parent, "Placement " + i, 4f, i * (h + 3f) + 4f, 196f, () => { }, UiFactory.FieldSprite, h);
        var label = button.GetComponentInChildren<Label>()!;
        label.FontSize = 15f;
        label.LineSpacing = 0.9f;
        label.Bold = false;
        var mark = UiFactory.Image(button.Object, "Mark", new Color(1f, 0.8f, 0.2f, 0.45f), UiFactory.FieldSprite);
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var element = button.Object.AddComponent<BugInWaveSelectElement>(e =>
        {
            e.SelectButton = button;
            e.Text = label;
            e.Indicator = mark;
        });
        button.OnClick.AddPersistent(() =>
        {
            // The index is read from the element at click time. Listeners run before the mark
            // moves, so the clicked index wins over one that a listener sets through SelectBug.
            OnSelectBug.Raise(element.Index);
            _currentBugInWaveIndex = element.Index;
            SetBugIndicator();
        });
        ListItem.Add(element);
        return element;
    }

    public void SetBugIndicator()
    {
        // Hidden entries keep their old Index, hence the extra test for an active one.
        foreach (var item in ListItem) item.SetIndicator(item.Index == _currentBugInWaveIndex && item.Object.ActiveSelf);
    }

    public void SelectBug(BugInEditor? bugInEditor)
    {
        if (_bugs is null) return;
        // IndexOf gives -1 for a placement that is not in the list, which clears the mark just as
        // null does.
        _currentBugInWaveIndex = bugInEditor is null ? -1 : _bugs.IndexOf(bugInEditor);
        SetBugIndicator();
    }

    public void UpdateList()
    {
        if (_bugs is null) return;
        // Refreshes texts only and makes no entries; the double bound covers a list that has grown
        // or shrunk since SetListBug.
        for (int i = 0; i < _bugs.Count && i < ListItem.Count; i++) ListItem[i].UpdateText();
    }
}
