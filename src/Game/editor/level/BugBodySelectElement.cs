using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;

namespace Swarmbreaker.Game.Editor;

/// <summary>One entry of the body picker: a bug body or a special bug, with its picture and a selection mark.</summary>
public sealed class BugBodySelectElement : Component
{
    public Image? Indicator;
    public Image? Img;
    public Button? SelectButton;

    private int _bugKey;
    private BugType _bugType;

    public int BugKey => _bugKey;

    public BugType BugType => _bugType;

    public void SetData(BugBodyDescriptor data) => Set(BugType.Bug, (int)data.Key, data.Sprite);

    public void SetData(SpecialBugDescriptor data) => Set(BugType.SpecialBug, (int)data.Key, data.Sprite);

    public void SetIndicator(bool on)
    {
        if (Indicator is not null) Indicator.Enabled = on;
    }

    private void Set(BugType type, int key, string? sprite)
    {
        _bugType = type;
        _bugKey = key;
        if (Img is not null) Img.SpriteName = sprite ?? EditorLook.MissingBody;
    }
}
