/*
 * Covers the guidance around the briefing: the five-page walkthrough that types its text, the
 * lesson that points at a booster slot, and the labels that show gems, coins and energy. The
 * walkthrough test advances time by the length of each page, presses that page's OK button, and
 * finishes on the real start button. The label test changes the record and then raises the
 * controller's events by hand, because the labels refresh on those events.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class BriefingWalkthroughTests : MissionTest
{
    private static ScreensFixture Briefing()
    {
        var f = new ScreensFixture(firstPlay: false);
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Host.Step(2);
        return f;
    }

    /// <summary>
    /// Waits for the whole text at the typing speed, plus 0.2 s so that frame rounding cannot leave
    /// the last letter out.
    /// </summary>
    private static void Typed(ScreensFixture f, string text) => f.Seconds(text.Length * UITutorialMissionInfo.CharSeconds + 0.2);

    [Fact]
    public void The_walkthrough_types_its_five_pages_in_turn_and_ends_on_the_start_button()
    {
        using var f = Briefing();
        var t = f.Ui.Object.GetComponentsInChildren<UITutorialMissionInfo>(includeInactive: true).Single();
        t.Object.SetActive(true);
        f.Host.Step();
        Assert.Equal("", t.m_LableTutorial!.Text);
        f.Seconds(0.06);
        Assert.Equal("T", t.m_LableTutorial.Text);
        Assert.False(t.m_ButtonOkStart!.Object.ActiveSelf);
        // OK is ignored while the text is still being typed, so the page stays at 0.
        t.OnOk();
        Assert.Equal(0, t.Page);

        // There are four OK buttons for five pages, since the last page is left through the
        // briefing's own start button. The loop breaks at index 4 before it would read past this
        // array.
        Button?[] oks = [t.m_ButtonOkStart, t.m_ButtonOkMode, t.m_ButtonOkPlaneAndSupport, t.m_ButtonOkItem];
        SceneObject?[] pages = [t.m_StartMissionInfo, t.m_ModeTutorial, t.m_PlaneAndSupportTutorial, t.m_ItemTutorial, t.m_PlayTutorial];
        for (int p = 0; p < 5; p++)
        {
            Typed(f, UITutorialMissionInfo.Pages[p].Text);
            Assert.Equal(UITutorialMissionInfo.Pages[p].Text, t.m_LableTutorial.Text);
            // Exactly one page object may be active at a time, the one with the current index.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == p), pages.Select(o => o!.ActiveSelf));
            if (p == 4) break;
            Assert.True(oks[p]!.Object.ActiveSelf);
            Assert.False(t.m_Hand!.ActiveSelf);
            oks[p]!.OnClick.Raise();
        }
        var below = t.m_ImageBackGroundTutorial!.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        Assert.True(below < 0f, "the last page's text sits in the lower half, clear of the briefing's top");
        Assert.True(t.m_Hand!.ActiveSelf);
        Assert.True(t.m_EffectTouch!.ActiveSelf);
        // The start button's canvas is raised while the last page points at it and must be put
        // back afterwards, or it would keep that order once the walkthrough is gone.
        Assert.Equal(UITutorialMissionInfo.PlayOrderRaised, t.m_ButtonPlay!.GetComponent<Canvas>()!.SortingOrder);

        // With no energy the mission cannot start, so this shows that the press itself closes the
        // walkthrough.
        f.Record.m_Enery = 0;
        t.m_ButtonPlay.OnClick.Raise();
        Assert.False(t.Object.ActiveSelf);
        Assert.Equal(UITutorialMissionInfo.PlayOrderBack, t.m_ButtonPlay.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void The_booster_lesson_points_at_the_briefing_slot_of_its_booster()
    {
        using var f = Briefing();
        var action = new TutorialAction { TutorialType = TutorialType.EquipBooster, Booster = Booster.BOMB };
        Assert.False(action.Execute(f.Gc));
        var slot = MissionInfo.Instance!.UIBoosters.Single(s => s.Booster == Booster.BOMB);
        Assert.Same(slot.Object, UITutorialManager.Instance!.CurrentTarget);
    }

    [Fact]
    public void The_counter_labels_follow_the_record_and_let_go_when_destroyed()
    {
        using var f = Briefing();
        var o = f.Engine.CreateObject("Counters");
        var gemLabel = o.AddComponent<Label>();
        var gems = o.AddComponent<ShowGem>(g => g.m_LableGem = gemLabel);
        var coins = f.Engine.CreateObject("Coins");
        var coinLabel = coins.AddComponent<Label>();
        coins.AddComponent<ShowCoin>(c => c.m_LableCoin = coinLabel);
        var energy = f.Engine.CreateObject("Energy");
        var energyLabel = energy.AddComponent<Label>();
        // This component is given no label; it finds the one on its own object, as the check on
        // _text confirms.
        var energyText = energy.AddComponent<UIEnergyTextUpdate>();
        f.Host.Step();

        f.Record.m_Diamond = 42;
        f.Record.m_Coin = 777;
        // This one event refreshes both the gem and the coin label.
        f.Gc.OnGemChagend.Raise();
        Assert.Equal(("42", "777"), (gemLabel.Text, coinLabel.Text));
        f.Record.m_Enery = 9;
        f.Gc.EnergyController.OnEnergyChanged.Raise();
        Assert.Equal("9", energyLabel.Text);
        Assert.Same(energyLabel, energyText._text);

        o.Destroy();
        energy.Destroy();
        f.Host.Step();
        // The record changes and the events are raised again after the destruction. The old texts
        // 42 and 9 must remain, which shows that the destroyed components no longer react.
        f.Record.m_Diamond = 1;
        f.Record.m_Enery = 1;
        f.Gc.OnGemChagend.Raise();
        f.Gc.EnergyController.OnEnergyChanged.Raise();
        Assert.Equal(("42", "9"), (gemLabel.Text, energyLabel.Text));
        Assert.True(gems.IsDestroyed);
    }
}
