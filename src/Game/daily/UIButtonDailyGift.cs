/*
 * Draws one calendar tile. UIDailyGiftController first calls Init to give the tile its day and
 * reward, then SetState whenever the calendar is refreshed; SetState compares the stored day with
 * the record's counter.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Daily;

/// <summary>One day's tile of the daily-gift calendar: passed, current or waiting.</summary>
public sealed class UIButtonDailyGift : Component
{
    public Image? m_BackGround;
    public Label? m_LableDay;
    public SceneObject? m_EffectDayCurrent;
    public string? m_SpriteBackGroundOn;
    public string? m_SpriteBackGroundOff;
    public SceneObject? m_ImageBlack;
    public SceneObject? m_ImageDone;

    private int _day;
    private UIReward_Generic? _uiReward;

    public int Day => _day;

    /// <summary>
    /// Looked up on first use and then kept; while nothing is found, each read searches again.
    /// </summary>
    public UIReward_Generic? UIReward => _uiReward ??= GetComponent<UIReward_Generic>();

    public void Init(int day, DrovicReward input)
    {
        _day = day;
        UIReward?.SetInput(input);
        // Days count from zero inside the code, so day 0 reads "Day 1".
        if (m_LableDay is not null) m_LableDay.Text = "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// With currentday 3 and a gift receivable, tiles 0 to 2 are passed, 3 is current and 4 onward
    /// wait. After collecting, currentday is 4 and nothing is receivable, so 3 turns passed and 4
    /// waits.
    /// </summary>
    public void SetState(int currentday, bool receivable)
    {
        if (_day < currentday) SetPassed();
        else if (_day == currentday && receivable) SetCurrent();
        else SetWait();
    }

    public void SetPassed() => Look(m_SpriteBackGroundOff, black: true, done: true, effect: false);

    public void SetCurrent() => Look(m_SpriteBackGroundOn, black: false, done: false, effect: true);

    public void SetWait() => Look(m_SpriteBackGroundOn, black: false, done: false, effect: false);

    private void Look(string? background, bool black, bool done, bool effect)
    {
        if (m_BackGround is not null) m_BackGround.SpriteName = background;
        m_ImageBlack?.SetActive(black);
        m_ImageDone?.SetActive(done);
        m_EffectDayCurrent?.SetActive(effect);
    }
}
