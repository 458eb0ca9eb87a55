/*
 * Moves an editing cursor over the loaded levels, the waves of one level and the actions of one
 * wave, and writes the level after each edit. The cursor numbers count from 1, and a number one
 * past the end of a list selects the Temp item instead of a stored one. Setting LevelId raises
 * OnLevelChanged, whose handler puts WaveId on the last wave; OnWaveChanged in turn puts ActionId
 * on the last action. The save and delete methods change the current list first, then end in
 * SaveLevel, which decides whether the level may be written and adds a new one to Levels.
 */
using System.Globalization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

public sealed partial class LevelInfoController
{
    /// <summary>The current level number; past the last level it stops at one past it, a new level.</summary>
    public int LevelId
    {
        get => _levelId;
        set
        {
            // Keeps the number between 1 and LastLevel + 1. With a last level of 12, a request for
            // 40 lands on 13, and if the cursor is already on 13 nothing is raised.
            int v = Math.Max(1, value);
            if (v == _levelId) return;
            int last = LastLevel;
            if (v > last)
            {
                v = last + 1;
                if (v == _levelId) return;
            }
            _levelId = v;
            // The new level keeps what was put into it while the cursor visits other levels.
            if ((Levels is null || !Levels.ContainsKey(v)) && TempLevel.m_ID != v) TempLevel = new InfoLevel { m_ID = v, SourceKey = v };
            OnLevelChanged.Raise(_levelId);
        }
    }

    /// <summary>
    /// A number missing from Levels, whether a gap or one past the last, falls back to TempLevel,
    /// which the LevelId setter has given that number.
    /// </summary>
    public InfoLevel CurrentInfoLevel =>
        Levels is not null && Levels.TryGetValue(_levelId, out var level) ? level : TempLevel;

    public List<InfoWave> Waves => CurrentInfoLevel.m_InfoWaves;

    public int WaveId
    {
        get => _waveId;
        set
        {
            if (value == _waveId) return;
            var waves = Waves;
            // With no waves, position 1 is already the new one, so any request lands there and the
            // present TempWave is kept.
            if (waves.Count == 0) _waveId = 1;
            else if (value > waves.Count)
            {
                _waveId = waves.Count + 1;
                TempWave = new InfoWave();
            }
            else _waveId = Math.Max(1, value);
            OnWaveChanged.Raise(_waveId);
        }
    }

    /// <summary>
    /// The setter raises OnWaveChanged although the number stays the same, because the actions
    /// under the cursor now belong to another wave.
    /// </summary>
    public InfoWave CurrentInfoWave
    {
        get => _waveId >= 1 && _waveId <= Waves.Count ? Waves[_waveId - 1] : TempWave;
        set
        {
            if (_waveId >= 1 && _waveId <= Waves.Count) Waves[_waveId - 1] = value;
            TempWave = value;
            OnWaveChanged.Raise(_waveId);
        }
    }

    public List<InfoAction> Actions => CurrentInfoWave.m_Actions;

    public int ActionId
    {
        get => _actionId;
        set
        {
            if (value == _actionId) return;
            var actions = Actions;
            if (actions.Count == 0) _actionId = 1;
            else if (value > actions.Count)
            {
                _actionId = actions.Count + 1;
                TempAction = new InfoAction();
            }
            else _actionId = Math.Max(1, value);
            OnActionChanged.Raise(_actionId);
        }
    }

    public InfoAction CurrentAction => _actionId >= 1 && _actionId <= Actions.Count ? Actions[_actionId - 1] : TempAction;

    /// <summary>
    /// Needs the wave cursor at 1 or more. With 3 waves and the cursor on 4, the wave is appended
    /// and WaveId is set to 4, which it already is, so only the list event tells listeners.
    /// </summary>
    public void SaveWave(InfoWave wave)
    {
        var waves = Waves;
        if (_waveId > waves.Count)
        {
            waves.Add(wave);
            WaveId = waves.Count;
            OnListWaveChanged.Raise(waves);
        }
        else
        {
            waves[_waveId - 1] = wave;
        }
        SaveLevel();
    }

    public void DeleteWave()
    {
        var waves = Waves;
        // The cursor is on the new position, so there is nothing to remove; it only steps back.
        if (_waveId == waves.Count + 1)
        {
            WaveId = _waveId - 1;
        }
        else if (_waveId >= 1 && _waveId <= waves.Count)
        {
            // Taken before RemoveAt, which shrinks the count. Deleting wave 3 of 3 moves the
            // cursor to 2. Deleting wave 2 of 3 leaves it on 2, now the former third wave, so the
            // event is raised by hand because the setter would ignore an equal number.
            bool wasLast = _waveId == waves.Count;
            waves.RemoveAt(_waveId - 1);
            OnListWaveChanged.Raise(waves);
            if (wasLast)
            {
                if (waves.Count == 0) TempWave = new InfoWave();
                WaveId = _waveId - 1;
            }
            else
            {
                OnWaveChanged.Raise(_waveId);
            }
        }
        SaveLevel();
    }

    /// <summary>
    /// Works as SaveWave does, one step deeper. While the wave cursor is on a new wave, Actions
    /// belongs to TempWave, which is not in the level's list until SaveWave adds it.
    /// </summary>
    public void SaveAction(InfoAction action)
    {
        var actions = Actions;
        if (_actionId > actions.Count)
        {
            actions.Add(action);
            ActionId = actions.Count;
            OnListActionChanged.Raise(actions);
        }
        else
        {
            actions[_actionId - 1] = action;
        }
        SaveLevel();
    }

    public void DeleteAction()
    {
        var actions = Actions;
        if (_actionId == actions.Count + 1)
        {
            ActionId = _actionId - 1;
        }
        else if (_actionId >= 1 && _actionId <= actions.Count)
        {
            bool wasLast = _actionId == actions.Count;
            actions.RemoveAt(_actionId - 1);
            OnListActionChanged.Raise(actions);
            if (wasLast)
            {
                if (actions.Count == 0) TempAction = new InfoAction();
                ActionId = _actionId - 1;
            }
            else
            {
                OnActionChanged.Raise(_actionId);
            }
        }
        SaveLevel();
    }

    /// <summary>
    /// Sets the current level's gold and its four pick-up schedules from the editor's texts ("3,7,12"; empty for
    /// none) and writes the level. A text that is not a list of whole numbers changes nothing and gives false.
    /// </summary>
    public bool SaveLevelStats(string inputGold, string inputShield, string inputIncreaseDM, string inputOverBullet, string inputBomb)
    {
        if (!int.TryParse(inputGold, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var gold))
        {
            engine.Log.Error($"Level {_levelId}: gold '{inputGold}' is not a whole number; the level is unchanged.");
            return false;
        }
        // All four lists are parsed before the level is touched, so a bad one leaves no half-made
        // change. Parsing stops at the first bad list, and only that one is logged.
        if (!TryParseList(inputBomb, "bomb", out var bomb)
            || !TryParseList(inputIncreaseDM, "power-up", out var increase)
            || !TryParseList(inputOverBullet, "over-bullet", out var over)
            || !TryParseList(inputShield, "shield", out var shield))
        {
            return false;
        }
        var level = CurrentInfoLevel;
        level.m_Gold = gold;
        level.m_Bomb = bomb;
        level.m_IncreaseDamage = increase;
        level.m_OverBullet = over;
        level.m_Shield = shield;
        return SaveLevel();
    }

    public void OnLevelChangedHandler(int levelId)
    {
        OnListWaveChanged.Raise(Waves);
        if (Waves.Count > 0)
        {
            WaveId = Waves.Count;
        }
        else
        {
            TempWave = new InfoWave();
            WaveId = 1;
        }
        // Raised even though the setter may have done so: going from one level with 5 waves to
        // another with 5 leaves WaveId at 5 and the setter silent, yet the wave is a different
        // one.
        OnWaveChanged.Raise(_waveId);
    }

    public void OnWaveChangedHandler(int waveId)
    {
        OnListActionChanged.Raise(Actions);
        if (Actions.Count > 0)
        {
            ActionId = Actions.Count;
        }
        else
        {
            TempAction = new InfoAction();
            ActionId = 1;
        }
        OnListActionChanged.Raise(Actions);
        OnActionChanged.Raise(_actionId);
    }

    /// <summary>
    /// The chain of handlers ends here, as no cursor depends on the action.
    /// </summary>
    public void OnWaveActionChangedHandler(int actionId)
    {
    }

    /// <summary>
    /// Writes the current level. A new level joins the table once it is written, so its file and the editor's
    /// selectors agree from then on.
    /// </summary>
    private bool SaveLevel()
    {
        var level = CurrentInfoLevel;
        int key = level.SourceKey ?? level.m_ID;
        if (UnreadableLevels.TryGetValue(key, out var broken))
        {
            engine.Log.Error($"Level {key} is not saved: {broken} could not be read, and saving would write over it.");
            OnLevelNotSaved.Raise($"Level {key} NOT saved: {broken} could not be read and is kept as it is. Mend or restore the file, then reopen the editor.");
            return false;
        }
        // The unreadable file a backup stood in for goes aside first, so the write keeps both it and the backup.
        if (level.RestoredFrom is { } restored && !engine.Resources.SetAside(restored, engine.WallClock.Now))
        {
            OnLevelNotSaved.Raise($"Level {key} NOT saved: {restored} could not be moved aside (see the log).");
            return false;
        }
        // Cleared once the unreadable file is aside, so that a later save does not move the newly
        // written file away as well.
        level.RestoredFrom = null;
        if (!level.Save(engine.Resources))
        {
            engine.Log.Error($"Level {key} could not be written; it is not saved.");
            OnLevelNotSaved.Raise($"Level {key} NOT saved: the file could not be written (see the log).");
            return false;
        }
        // The table now holds this object, so TempLevel gets a new one and the two never share it.
        // LastLevel may grow with the addition, which moves the next new level up.
        if (Levels is not null && !Levels.ContainsKey(_levelId))
        {
            Levels.Add(_levelId, level);
            TempLevel = new InfoLevel();
            OnListLevelChanged.Raise(Levels);
        }
        return true;
    }

    /// <summary>
    /// Empty text is a valid empty list, and spaces around a number are allowed, but "3,,7" fails
    /// on its empty piece. After a failure the list holds the numbers before the bad piece, and the
    /// caller drops it.
    /// </summary>
    private bool TryParseList(string text, string what, out List<int> list)
    {
        list = new List<int>();
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var n))
            {
                engine.Log.Error($"Level {_levelId}: {what} kill counts '{text}' hold '{piece}', which is not a whole number; the level is unchanged.");
                return false;
            }
            list.Add(n);
        }
        return true;
    }
}
