/*
 * Builds the picker's buttons from the enemy dictionary and passes the key of a clicked one to
 * OnPick. Awake creates the entries and Start then hides the whole panel until something activates
 * it. InitSelectBodyList can run again: Element reuses the entry at an index, or makes it, then
 * sets its place, visibility and click handler anew.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The body picker: one entry per bug body and one per special bug of the enemy dictionary. The bug creator shows the
/// entries of the kind it edits; a pick goes to the screen's SelectBody.
/// </summary>
public sealed class Panel_SelectBody : Component
{
    private const float Size = 84f;

    public SceneObject? BodySelect_ElementParent;
    public readonly List<BugBodySelectElement> BodySelect_List = new();
    public Action<int>? OnPick;

    protected override void Awake() => InitSelectBodyList();

    protected override void Start() => Object.SetActive(false);

    public void InitSelectBodyList()
    {
        foreach (var e in BodySelect_List) e.Object.SetActive(false);
        var dictionary = DrovicEditorData.Dictionary;
        int n = 0;
        // Bodies take the first indexes and special bugs continue the same count, so no two share
        // an entry.
        foreach (var body in dictionary.Descriptors) Element(n++, BugType.Bug).SetData(body);
        // Special bugs take the same places: the creator shows one kind at a time.
        int special = 0;
        foreach (var bug in dictionary.SpecialDescriptors) Element(n++, BugType.SpecialBug, special++).SetData(bug);
    }

    /// <summary>
    /// The index picks the entry in BodySelect_List, while place picks the grid cell and defaults
    /// to the index. With 30 bodies the first special bug has index 30 but place 0, on top of the
    /// first body.
    /// </summary>
    private BugBodySelectElement Element(int index, BugType type, int place = -1)
    {
        if (place < 0) place = index;
        BugBodySelectElement element;
        if (index < BodySelect_List.Count) element = BodySelect_List[index];
        else
        {
            var parent = BodySelect_ElementParent ?? Object;
            var button = EditorUi.Btn(parent, "Body " + index, 0f, 0f, Size, () => { }, UiFactory.FieldSprite, Size);
            button.GetComponentInChildren<Label>()!.Text = "";
            var mark = UiFactory.Image(button.Object, "Indicator", new Color(0.4f, 1f, 0.6f, 0.55f), UiFactory.FieldSprite);
            mark.RaycastTarget = false;
            mark.RectTransform.Stretch();
            var img = UiFactory.Image(button.Object, "Img", Color.White, null, ImageType.Simple);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            img.RectTransform.Stretch();
            img.RectTransform.SizeDelta = new System.Numerics.Vector2(-12f, -12f);
            element = button.Object.AddComponent<BugBodySelectElement>(x =>
            {
                x.SelectButton = button;
                x.Img = img;
                x.Indicator = mark;
            });
            element.SetIndicator(false);
            BodySelect_List.Add(element);
        }
        // Eight cells to a row in steps of 90. Place 10 is column 2, row 1, at x 188, y 134.
        // Reused entries are placed again too, as their index may now belong to the other kind.
        EditorUi.Place(element.SelectButton!, 8f + place % 8 * (Size + 6f), 44f + place / 8 * (Size + 6f), Size, Size);
        // Only ordinary bodies start visible, since both kinds share the same cells.
        element.Object.SetActive(type == BugType.Bug);
        var self = element;
        // Without this a reused entry would gather one more handler on each rebuild and report a
        // single click several times.
        element.SelectButton!.OnClick.RemoveAllListeners();
        // OnPick and BugKey are read at click time, so the callback may be assigned after the
        // entries are built, and SetData may run after this line.
        element.SelectButton.OnClick.Add(() => OnPick?.Invoke(self.BugKey));
        return element;
    }
}
