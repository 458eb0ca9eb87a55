/*
 * Edits one wave action on a private copy. SetData clones the given action and shows it, and
 * GetData returns a further clone with the controls written in, so the caller's object is not
 * changed and must be replaced with the result to keep the edits.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>One timed action of the wave: its kind, the group it moves, its delay and repeat.</summary>
public sealed class Panel_WaveAction : Component
{
    public Dropdown? DropdownActionType;
    public InputField? InputAffectedGroup;
    public InputField? InputDelay;
    public InputField? InputRepeatEach;

    private InfoAction? _info;

    protected override void Start()
    {
        DropdownActionType?.ClearOptions();
        DropdownActionType?.AddOptions(Enum.GetNames<WaveActionType>());
        // SetData may have run before the dropdown had its options, so the action is shown again
        // once they exist.
        if (_info is not null) Show(_info);
    }

    public void SetData(InfoAction? info)
    {
        _info = info?.Clone();
        // Null leaves the old figures in the controls, but GetData then returns null.
        if (_info is not null) Show(_info);
    }

    private void Show(InfoAction info)
    {
        // The enum value is used as the option's position, and GetData casts it back. This holds
        // only while WaveActionType's values run 0, 1, 2 without gaps.
        DropdownActionType?.SetValueWithoutNotify((int)info.ActionType);
        InputAffectedGroup?.SetTextWithoutNotify(EditorNumbers.Show(info.AffectedGroup));
        InputDelay?.SetTextWithoutNotify(EditorNumbers.Show(info.Delay));
        InputRepeatEach?.SetTextWithoutNotify(EditorNumbers.Show(info.RepeatEach));
    }

    /// <summary>The panel's copy with the controls written in; null when a field does not read.</summary>
    public InfoAction? GetData()
    {
        if (_info is not { } info) return null;
        int group = info.AffectedGroup;
        float delay = info.Delay, repeat = info.RepeatEach;
        var log = Engine.Log;
        // Every field must read before the clone is made; the first one that fails ends the check.
        if (!EditorNumbers.TryInt(InputAffectedGroup, "Affected group", log, ref group)
            || !EditorNumbers.TryFloat(InputDelay, "Delay", log, ref delay)
            || !EditorNumbers.TryFloat(InputRepeatEach, "Repeat each", log, ref repeat))
        {
            return null;
        }
        // _info itself stays as SetData left it, so each call starts from the action as loaded.
        var copy = info.Clone();
        if (DropdownActionType is not null) copy.ActionType = (WaveActionType)DropdownActionType.Value;
        copy.AffectedGroup = group;
        copy.Delay = delay;
        copy.RepeatEach = repeat;
        return copy;
    }
}
