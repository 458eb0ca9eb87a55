/*
 * Shows a wave's own figures and reads them back from the controls. SetData takes a copy through
 * LevelEditorCopies.Wave and Show fills the controls without notifying; nothing is written while
 * the user types. GetData does the writing on demand, into the panel's copy, once all the number
 * fields have read. The four toggles stand for the lowest four bits of m_EndlessGroup.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>The wave's figures: target, block movement, strength, difficulty and endless groups.</summary>
public sealed class Panel_WaveInfo : Component
{
    public InputField? Input_IncreaseStatic;
    public InputField? Input_TrickStatic;
    public InputField? Input_TimeDelayMoveWave;
    public Dropdown? Input_TargetWave;
    public Dropdown? Input_WaveMoveType;
    public InputField? Input_WaveDifficult;
    /// <summary>
    /// Slot k belongs to bit k of m_EndlessGroup; a slot may be null.
    /// </summary>
    public readonly Toggle?[] ToggleEndlessGroup = new Toggle?[4];

    /// <summary>
    /// Starts as an empty wave, so Show and GetData work before the first SetData.
    /// </summary>
    private InfoWave _info = new();

    protected override void Start()
    {
        Input_TargetWave?.ClearOptions();
        Input_TargetWave?.AddOptions(Enum.GetNames<TargetWave>());
        Input_WaveMoveType?.ClearOptions();
        Input_WaveMoveType?.AddOptions(Enum.GetNames<TypeMoveWave>());
        // The dropdowns have only now got their options, so values set earlier are shown again.
        Show();
    }

    public void SetData(InfoWave info)
    {
        _info = LevelEditorCopies.Wave(info);
        Show();
    }

    private void Show()
    {
        Input_IncreaseStatic?.SetTextWithoutNotify(EditorNumbers.Show(_info.m_IncreaseStatic));
        Input_TrickStatic?.SetTextWithoutNotify(EditorNumbers.Show(_info.m_TrickStatic));
        Input_TimeDelayMoveWave?.SetTextWithoutNotify(EditorNumbers.Show(_info.m_TimeDelayMoveWave));
        Input_WaveDifficult?.SetTextWithoutNotify(EditorNumbers.Show(_info.m_WaveDifficulty));
        // Both dropdowns use the enum value as the option's position, so TargetWave and
        // TypeMoveWave must count up from 0 without gaps.
        Input_TargetWave?.SetValueWithoutNotify((int)_info.m_targetWave);
        Input_WaveMoveType?.SetValueWithoutNotify((int)_info.m_TypeMoveWave);
        // A mask of 5 (binary 0101) switches on toggles 0 and 2.
        for (int k = 0; k < 4; k++) ToggleEndlessGroup[k]?.SetIsOnWithoutNotify((_info.m_EndlessGroup & (1 << k)) != 0);
    }

    /// <summary>The panel's copy with the controls written in; null (nothing written) when a field does not read.</summary>
    public InfoWave? GetData()
    {
        var log = Engine.Log;
        int increase = _info.m_IncreaseStatic, trick = _info.m_TrickStatic, difficulty = _info.m_WaveDifficulty;
        float delay = _info.m_TimeDelayMoveWave;
        // The numbers are read into locals first, so one bad field leaves the whole copy
        // unchanged.
        if (!EditorNumbers.TryInt(Input_IncreaseStatic, "Increase static", log, ref increase)
            || !EditorNumbers.TryInt(Input_TrickStatic, "Trick static", log, ref trick)
            || !EditorNumbers.TryFloat(Input_TimeDelayMoveWave, "Move delay", log, ref delay)
            || !EditorNumbers.TryInt(Input_WaveDifficult, "Difficulty", log, ref difficulty))
        {
            return null;
        }
        _info.m_IncreaseStatic = increase;
        _info.m_TrickStatic = trick;
        _info.m_TimeDelayMoveWave = delay;
        _info.m_WaveDifficulty = difficulty;
        if (Input_TargetWave is not null) _info.m_targetWave = (TargetWave)Input_TargetWave.Value;
        if (Input_WaveMoveType is not null) _info.m_TypeMoveWave = (TypeMoveWave)Input_WaveMoveType.Value;
        // Collects the low four bits. If the mask was 0x15 and only toggle 1 is on, groups becomes
        // 0x2 and the result is 0x10 | 0x2 = 0x12.
        int groups = 0;
        for (int k = 0; k < 4; k++)
        {
            // A missing toggle keeps its bit instead of clearing it.
            if (ToggleEndlessGroup[k] is { } t ? t.IsOn : (_info.m_EndlessGroup & (1 << k)) != 0) groups |= 1 << k;
        }
        // Bits above the four toggles are kept as they were.
        _info.m_EndlessGroup = (_info.m_EndlessGroup & ~0xF) | groups;
        // Hands out the panel's own object, not a new clone: a later GetData writes into the same
        // one until SetData replaces it.
        return _info;
    }
}
