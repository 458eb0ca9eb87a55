/*
 * Switches the world map between its tabs, showing the chosen tab's objects and restyling the bar.
 * OnClick does the work for taps, for OnEnable and for WorldMap.DoOpen. DefaultMode remembers the
 * tab, so a caller can set it while the map is hidden and have OnEnable open it.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>The world map's tab bar: boss (2), campaign (3), endless (4) and versus (5).</summary>
public sealed class UIControllButton : Component
{
    public const int BossTab = 2;
    public const int CampaignTab = 3;
    public const int EndlessTab = 4;
    public const int VersusTab = 5;

    private static readonly Color IconChosen = Color.White;
    private static readonly Color IconOther = new(0.45f, 0.72f, 1f, 1f);

    public SceneObject?[] ActiveObjects = [];
    public Image?[] m_Images = [];
    public RectTransform?[] m_Rects = [];
    public string m_SpriteOn = "ui/button_orange";
    public string m_SpriteOff = "ui/button_blue";
    public Image? m_IconBoss;
    public Image? m_IconCampain;
    public Image? m_IconSurvival;
    public Image? m_IconPvp;
    public SceneObject? ClickHere4;
    public int DefaultMode = CampaignTab;

    /// <summary>Whether the endless tab is open to the player.</summary>
    public Func<bool> EndlessUnlocked = () => true;

    protected override void OnEnable() => OnClick(DefaultMode);

    public void OnClick(int pos)
    {
        bool endless = EndlessUnlocked();
        // The hint shows only while endless is open and another tab is chosen. It is updated
        // before the lock check, so a refused tap refreshes it too.
        ClickHere4?.SetActive(endless && pos != EndlessTab);
        if (pos == EndlessTab && !endless)
        {
            // The tab bar keeps its tab: returning to the map must not bring the lock dialog back.
            UI_DialogController.Instance?.ShowDialog(DialogEnum.EndlessLock);
            return;
        }
        DefaultMode = pos;
        // Tab numbers start at one and the arrays at zero: campaign, 3, switches on element 2.
        for (int i = 0; i < ActiveObjects.Length; i++) ActiveObjects[i]?.SetActive(i == pos - 1);
        float x = 0f;
        for (int i = 0; i < m_Images.Length; i++)
        {
            if (m_Images[i] is { } image) image.SpriteName = i == pos - 1 ? m_SpriteOn : m_SpriteOff;
            if (i >= m_Rects.Length || m_Rects[i] is not { } rect) continue;
            // Buttons are laid end to end by their widths: 200, 240 and 200 give x positions 0,
            // 200 and 440. A missing rect takes no room.
            rect.AnchoredPosition = new Vector2(x, 0f);
            x += rect.Size.X;
        }
        // Only tabs 2 to 5 have an icon here; for any other number the tints stay as they were.
        if (pos is < BossTab or > VersusTab) return;
        Tint(m_IconBoss, pos == BossTab);
        Tint(m_IconCampain, pos == CampaignTab);
        Tint(m_IconSurvival, pos == EndlessTab);
        Tint(m_IconPvp, pos == VersusTab);
    }

    private static void Tint(Image? icon, bool chosen)
    {
        if (icon is not null) icon.Color = chosen ? IconChosen : IconOther;
    }
}
