using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The world map: one node per campaign mission along a scrolling path, the money and star totals, and the tab
/// bar of the map's modes. Missions up to the highest reached are playable; the newest shines and is scrolled to.
/// </summary>
public sealed class WorldMap : ScreenSingleton
{
    /// <summary>Where the newest mission lands, in canvas units above the bottom of the map's view.</summary>
    public const float ScrollMark = 500f;

    public static WorldMap? instance => InstanceSlot<WorldMap>.Live;

    public UIControllButton? UIControllButton;
    public RectTransform[] UI_ButtonLevelContainers = [];

    /// <summary>Makes a mission node under its container.</summary>
    public Func<SceneObject, UIButtonLevel>? ButtonLevelTemplate;

    public RectTransform? m_TfContent;
    public Label? m_LabelGold;
    public Label? m_LabelDiamond;
    public Label? m_LabelEnery;
    public Label? m_LabelTotalStar;

    public List<UIButtonLevel> ButtonLevels { get; private set; } = new();

    /// <summary>The mission the endless tab opens at (the endless configuration's).</summary>
    public int UnlockEndless => GameController.instance?.EndlessMissionConfig.UnlockEndless ?? 10;

    public bool EndlessUnlocked => GameController.instance?.EndlessUnlocked ?? false;

    /// <summary>
    /// The mission whose win opens endless mode: the record counts the highest mission reached, so winning the one
    /// before <see cref="UnlockEndless"/> is what reaches it.
    /// </summary>
    public int EndlessUnlockMission => Math.Max(1, UnlockEndless - 1);

    public override void Register()
    {
        base.Register();
        InstanceSlot<WorldMap>.Claim(this);
        if (UIControllButton is not null) UIControllButton.EndlessUnlocked = () => EndlessUnlocked;
        InitLevels();
    }

    public void InitLevels()
    {
        ButtonLevels = new List<UIButtonLevel>();
        if (ButtonLevelTemplate is null) return;
        for (int i = 0; i < UI_ButtonLevelContainers.Length; i++)
        {
            var button = ButtonLevelTemplate(UI_ButtonLevelContainers[i].Object);
            button.m_Mission = i + 1;
            ButtonLevels.Add(button);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetLabel();
        UpdateButtonLevel();
    }

    protected override void OnDisable()
    {
        if (GameController.instance is { } gc) gc.m_PopupPrevious = Popups.POPUP_WORLDMAP;
    }

    public void SetLabel()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        if (m_LabelDiamond is not null) m_LabelDiamond.Text = NumberText.Of(record.m_Diamond);
        if (m_LabelEnery is not null) m_LabelEnery.Text = NumberText.Of(record.m_Enery);
        if (m_LabelGold is not null) m_LabelGold.Text = NumberText.Of(record.m_Coin);
        if (m_LabelTotalStar is not null) m_LabelTotalStar.Text = NumberText.Of(record.GetTotalStar());
    }

    public void UpdateButtonLevel()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        foreach (var b in ButtonLevels) b.UpdateLevelButton(record, this);
    }

    public void Open(int tab)
    {
        BackGroundController.instance?.BackGroundMainMenu();
        if (tab == UIControllButton.EndlessTab && !EndlessUnlocked)
        {
            UI_DialogController.Instance?.ShowMessage(string.Format(CultureInfo.InvariantCulture, "You have to complete mission {0} to play this mode !", EndlessUnlockMission));
            return;
        }
        DoOpen(tab);
    }

    internal void DoOpen(int tab)
    {
        if (UIControllButton is { } bar) bar.DefaultMode = tab;
        if (Object.ActiveInHierarchy) UIControllButton?.OnClick(tab);
        else UIManager.instance?.ShowPopup(Popups.POPUP_WORLDMAP, false);
    }

    /// <summary>Moves the map so the given container sits at the scroll mark.</summary>
    public void ScrollTo(RectTransform? container)
    {
        if (m_TfContent is null || container is null) return;
        m_TfContent.AnchoredPosition = new Vector2(0f, ScrollMark - container.AnchoredPosition.Y);
    }
}
