/*
 * Shows one campaign mission as a map node and opens its briefing when tapped.
 * WorldMap.UpdateButtonLevel calls UpdateLevelButton, which first sets the picture, lock, label
 * and click handler from the player's record, then the stars. The mission number has to be set
 * beforehand, as WorldMap.InitLevels does, because the node's kind, lock and stars all derive from
 * it. A tap on an open node runs OnClick, which stores the choice in GameController and then
 * brings up the mission popup.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One mission's node on the world map: its picture by kind, its stars per mode, the shine of the newest one.</summary>
public sealed class UIButtonLevel : Component
{
    public int m_Mission;
    public Label? m_TextMission;
    public Image? m_ImageMission;
    public Button? m_ButtonMission;
    public string m_SpriteMissionOn = "ui/map_node";
    public string m_SpriteMissionLocked = "ui/map_node_locked";
    public string m_SpriteMissionBossOn = "ui/map_node_boss";
    public string m_SpriteMissionMiniBossOn = "ui/map_node_miniboss";
    public List<SceneObject> m_ListStarParents = new();
    public List<Image> m_ListStar = new();
    public List<Image> m_ListStar2 = new();
    public List<Image> m_ListStar3 = new();
    public SceneObject? m_EffectShineMission;
    public SceneObject? m_EffectShineMissionMiniBoss;
    public SceneObject? m_EffectShineMissionBoss;
    public float BossWaveScale = 1.2f;
    public Vector2 OriginalSize = new(150f, 150f);

    /// <summary>
    /// Kept so that each refresh removes and adds the same delegate.
    /// </summary>
    private Action? click;

    /// <summary>
    /// Multiples of ten: 10, 20, 30. An unset mission number of 0 also passes this test.
    /// </summary>
    public bool IsBoss => m_Mission % 10 == 0;

    /// <summary>
    /// Multiples of five that are not bosses: 5, 15, 25. Excluding the tens gives each node a
    /// single kind.
    /// </summary>
    public bool IsMiniBoss => m_Mission % 5 == 0 && !IsBoss;

    /// <summary>
    /// Read back from the button, so it tells what the last SetButtonMission decided, and is false
    /// when there is no button.
    /// </summary>
    public bool Reachable => m_ButtonMission?.Interactable ?? false;

    public void UpdateLevelButton(DataUser record, WorldMap map)
    {
        SetButtonMission(record, map);
        SetStar(record);
    }

    public void SetButtonMission(DataUser record, WorldMap map)
    {
        int m = m_Mission;
        int passed = record.m_MissionPassed;
        m_EffectShineMission?.SetActive(false);
        m_EffectShineMissionMiniBoss?.SetActive(false);
        m_EffectShineMissionBoss?.SetActive(false);
        click ??= OnClick;
        // Taken off before the branch, so repeated refreshes do not stack handlers and one tap
        // runs OnClick once; a locked node is left without it.
        m_ButtonMission?.OnClick.Remove(click);
        m_TextMission?.Object.SetActive(!IsBoss);
        // With the default values a boss node is 150 * 1.2 = 180 units a side.
        if (m_ImageMission is not null) m_ImageMission.RectTransform.SizeDelta = IsBoss ? OriginalSize * BossWaveScale : OriginalSize;
        // The record holds the highest mission reached, which is itself playable: at 7, missions 1
        // to 7 are open, 7 shines and 8 is locked.
        if (m > passed)
        {
            // Not reached: the boss keeps its own picture, greyed; any other mission shows the lock.
            SetPicture(IsBoss ? m_SpriteMissionBossOn : m_SpriteMissionLocked, IsBoss ? new Color(0.45f, 0.48f, 0.6f, 1f) : Color.White);
            if (m_ButtonMission is not null) m_ButtonMission.Interactable = false;
        }
        else
        {
            m_ButtonMission?.OnClick.Add(click);
            SceneObject? shine;
            if (IsBoss)
            {
                SetPicture(m_SpriteMissionBossOn, Color.White);
                shine = m_EffectShineMissionBoss;
            }
            else if (IsMiniBoss)
            {
                SetPicture(m_SpriteMissionMiniBossOn, Color.White);
                shine = m_EffectShineMissionMiniBoss;
            }
            else
            {
                SetPicture(m_SpriteMissionOn, Color.White);
                shine = m_EffectShineMission;
            }
            if (m == passed)
            {
                shine?.SetActive(true);
                // The parent container is passed, not the node, because its position places the
                // mission along the path.
                map.ScrollTo(Transform.Parent?.Object.GetComponent<RectTransform>());
            }
            if (m_ButtonMission is not null) m_ButtonMission.Interactable = true;
        }
        if (!IsBoss && m_TextMission is not null)
        {
            m_TextMission.Text = m.ToString(CultureInfo.InvariantCulture);
            m_TextMission.Color = m > passed ? new Color(0.7f, 0.75f, 0.9f, 0.6f) : Color.White;
        }
    }

    public void SetStar(DataUser record)
    {
        int a = record.GetStar(m_Mission, DifficultyMode.NORMAL);
        int b = record.GetStar(m_Mission, DifficultyMode.HARD);
        int c = record.GetStar(m_Mission, DifficultyMode.NIGHTMARE);
        // Stars fill from the front: a count of 2 lights elements 0 and 1 and switches off the
        // rest.
        for (int i = 0; i < m_ListStar.Count; i++) m_ListStar[i].Object.SetActive(i < a);
        for (int i = 0; i < m_ListStar2.Count; i++) m_ListStar2[i].Object.SetActive(i < b);
        for (int i = 0; i < m_ListStar3.Count; i++) m_ListStar3[i].Object.SetActive(i < c);
        int[] counts = [a, b, c];
        // A mode's whole row is hidden while it has no star. The bound of 3 matches the three
        // counts, so extra parents are left untouched.
        for (int i = 0; i < m_ListStarParents.Count && i < 3; i++) m_ListStarParents[i].SetActive(counts[i] > 0);
    }

    public void OnClick()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // Mission, wave and mode are set before the popup opens, so whatever reads them during
        // opening sees this node's choice. The mode returns to NORMAL whichever was used last.
        GameController.m_CurrentMission = m_Mission;
        GameController.m_CurrentWave = 1;
        if (GameController.instance is { } gc) gc.CurrentDifficultyMode = DifficultyMode.NORMAL;
        UIManager.instance?.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance?.Navigate();
    }

    private void SetPicture(string sprite, Color color)
    {
        if (m_ImageMission is null) return;
        m_ImageMission.SpriteName = sprite;
        m_ImageMission.Color = color;
    }
}
