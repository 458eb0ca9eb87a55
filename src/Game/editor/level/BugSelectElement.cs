/*
 * Shows one bug definition as a list entry and passes pointer activity on as events. Each event
 * carries the entry itself, so a listener can read Index or GetData from it without a lookup.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>One entry of the definition list: id, body picture and a mark; reports clicks and the pointer resting on it.</summary>
public sealed class BugSelectElement : Component, IPointerEnterHandler, IPointerExitHandler
{
    public int Index;
    public Label? TxtId;
    public Image? Indicator;
    public Image? Img;
    public Button? SelectButton;

    private BugInfo? _data;

    public GameEvent<BugSelectElement> OnBugSelect { get; } = new();

    public GameEvent<BugSelectElement> OnBugMouseHover { get; } = new();

    public GameEvent<BugSelectElement> OnBugMouseExit { get; } = new();

    public void SetData(BugInfo data)
    {
        _data = data;
        if (TxtId is not null) TxtId.Text = EditorNumbers.Show(data.Id);
        // The sprite is looked up by kind and body together; when the dictionary yields null, the
        // MissingBody sprite stands in so the entry still gets a picture name.
        if (Img is not null) Img.SpriteName = DrovicEditorData.Dictionary.GetBodySprite(data.BugInfoType, data.Body) ?? EditorLook.MissingBody;
    }

    /// <summary>
    /// Null until SetData has run.
    /// </summary>
    public BugInfo? GetData() => _data;

    public void SetIndicator(bool on)
    {
        if (Indicator is not null) Indicator.Enabled = on;
    }

    public void Select() => OnBugSelect.Raise(this);

    public void Hover() => OnBugMouseHover.Raise(this);

    public void Exit() => OnBugMouseExit.Raise(this);

    public void OnPointerEnter(PointerEventData data) => Hover();

    public void OnPointerExit(PointerEventData data) => Exit();
}
