/*
 * Exercises the campaign map popup inside a whole game scene: which missions can be played, how
 * nodes are drawn, where a tap leads and how the endless tab stays locked. The Map helper writes
 * the mission reached into the record before it opens the popup, steps a frame and hands back
 * fixture and map. The test that asked for them disposes the fixture. The popup and the current
 * mission are held in statics (WorldMap.instance, GameController.m_CurrentMission), so they are
 * not tied to one fixture.
 */
using System.Numerics;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class WorldMapTests : MissionTest
{
    /// <summary>
    /// The argument is the highest mission reached, not a count of wins: 7 leaves missions 1 to 7
    /// playable.
    /// </summary>
    private static (ScreensFixture F, WorldMap Map) Map(int passed)
    {
        var f = new ScreensFixture();
        f.Record.m_MissionPassed = passed;
        // A map that already exists is opened again, so that it takes up the progress just
        // written; with none, the popup call has to bring one about.
        WorldMap.instance?.Open(3);
        if (WorldMap.instance is null) f.Ui.ShowPopup(Popups.POPUP_WORLDMAP, false);
        f.Host.Step();
        return (f, WorldMap.instance!);
    }

    [Fact]
    public void Missions_up_to_the_highest_reached_are_playable_and_the_newest_shines_and_is_scrolled_to()
    {
        var (f, map) = Map(7);
        // A deconstructed tuple cannot be declared with using, so the fixture goes into a using
        // local of its own.
        using var _ = f;
        var buttons = map.ButtonLevels;
        Assert.Equal(50, buttons.Count);
        // Buttons are indexed from 0 and missions from 1: with 7 reached, indexes 0 to 6 are
        // playable and index 6 carries the shine.
        Assert.All(buttons.Take(7), b => Assert.True(b.Reachable));
        Assert.All(buttons.Skip(7), b => Assert.False(b.Reachable));
        Assert.True(buttons[6].m_EffectShineMission!.ActiveSelf);
        Assert.False(buttons[5].m_EffectShineMission!.ActiveSelf);
        var container = map.UI_ButtonLevelContainers[6];
        // The content is shifted until the newest node sits at ScrollMark, so content Y plus node
        // Y must give that mark, to one decimal.
        Assert.Equal(WorldMap.ScrollMark - container.AnchoredPosition.Y, map.m_TfContent!.AnchoredPosition.Y, 1);
        Assert.Equal("ui/map_node_miniboss", buttons[4].m_ImageMission!.SpriteName);
        Assert.Equal("ui/map_node", buttons[3].m_ImageMission!.SpriteName);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void Boss_missions_have_their_own_larger_picture_and_no_number(int mission)
    {
        // Mission 25 lies past both bosses, so their nodes are checked as already reached.
        var (f, map) = Map(25);
        using var _ = f;
        var b = map.ButtonLevels[mission - 1];
        Assert.Equal("ui/map_node_boss", b.m_ImageMission!.SpriteName);
        Assert.False(b.m_TextMission!.Object.ActiveSelf);
        Assert.Equal(b.OriginalSize * 1.2f, b.m_ImageMission.RectTransform.SizeDelta);
        Assert.True(b.IsBoss);
    }

    [Fact]
    public void Each_modes_stars_show_under_the_node()
    {
        var (f, map) = Map(3);
        using var _ = f;
        // Missions 1 and 2 get 1 and 3 stars in normal, then 1 each in hard: 1 + 3 + 1 + 1 gives
        // the total of 6.
        f.Record.SetStar(1, 1, DifficultyMode.NORMAL);
        f.Record.SetStar(2, 3, DifficultyMode.NORMAL);
        f.Record.SetStar(1, 1, DifficultyMode.HARD);
        f.Record.SetStar(2, 1, DifficultyMode.HARD);
        // The stars were written after the map opened, so nodes and label are refreshed by hand
        // before they are read.
        map.UpdateButtonLevel();
        map.SetLabel();
        var b = map.ButtonLevels[1];
        // One star row per mode: mission 2 has stars in two modes, so the third row stays hidden.
        Assert.Equal([true, true, false], b.m_ListStarParents.Select(p => p.ActiveSelf));
        Assert.Equal(3, b.m_ListStar.Count(s => s.Object.ActiveSelf));
        Assert.Equal(1, b.m_ListStar2.Count(s => s.Object.ActiveSelf));
        Assert.Equal("6", map.m_LabelTotalStar!.Text);
    }

    [Fact]
    public void A_tap_on_a_mission_opens_its_briefing_in_normal_mode()
    {
        var (f, map) = Map(5);
        using var _ = f;
        // Starting from hard proves that the tap itself puts the mode back to normal.
        f.Gc.CurrentDifficultyMode = DifficultyMode.HARD;
        map.ButtonLevels[3].m_ButtonMission!.OnClick.Raise();
        Assert.Equal(4, GameController.m_CurrentMission);
        Assert.Equal(DifficultyMode.NORMAL, f.Gc.CurrentDifficultyMode);
        Assert.Equal(Popups.POPUP_MISSIONINFO, f.Ui.CurrentPopup);
        Assert.Equal("Mission: 4", MissionInfo.Instance!.m_LabelMission!.Text);
    }

    [Fact]
    public void The_endless_tab_names_the_mission_that_unlocks_it_and_its_lock_does_not_come_back()
    {
        var (f, map) = Map(9);
        using var _ = f;
        Assert.Equal(10, map.UnlockEndless);
        // With mission 9 reached and 10 needed, this way in is refused: a message appears and the
        // campaign tab stays.
        map.Open(4);
        // Mission 9 is the one to win: its win reaches mission 10, which opens the tab.
        Assert.Equal("You have to complete mission 9 to play this mode !", f.Dialogs.MessageText);
        Assert.Equal(UIControllButton.CampaignTab, map.UIControllButton!.DefaultMode);

        // The message is closed first, so that the lock dialog checked next comes from the tap on
        // the tab.
        f.Dialogs.CloseAllDialogs();
        map.UIControllButton.OnClick(UIControllButton.EndlessTab);
        var lockDialog = f.Dialogs.Dialogs.Single(d => d.Dialog == DialogEnum.EndlessLock);
        Assert.True(lockDialog.Object.ActiveSelf);
        // The space after the 9 matters: without it a text naming mission 90 would pass too.
        Assert.Contains("mission 9 ", lockDialog.GetComponent<EndlessLockText>()!.Text!.Text);
        Assert.Equal(UIControllButton.CampaignTab, map.UIControllButton.DefaultMode);

        // Back from a briefing: the map shows its campaign tab, and no lock dialog.
        map.ButtonLevels[0].m_ButtonMission!.OnClick.Raise();
        UIButton.Perform(map, Buttons.BUTTON_BACKMISSION);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
        Assert.False(f.Dialogs.AnyOpen);

        // Winning mission 9: the victory screen has moved on to mission 10 when the record is written.
        GameController.m_CurrentMission = 10;
        f.Gc.SaveDataUser();
        Assert.Equal(10, f.Record.m_MissionPassed);
        map.UIControllButton.OnClick(UIControllButton.EndlessTab);
        Assert.Equal(UIControllButton.EndlessTab, map.UIControllButton.DefaultMode);
        Assert.True(map.UIControllButton.ActiveObjects[3]!.ActiveSelf);
        Assert.False(map.UIControllButton.ActiveObjects[2]!.ActiveSelf);
    }

    [Fact]
    public void Node_positions_climb_the_map_from_the_bottom()
    {
        // A larger Y is higher on the map, so mission 2 must lie above mission 1.
        Assert.True(MapScreens.NodePosition(2).Y > MapScreens.NodePosition(1).Y);
        Assert.Equal(Vector2.Zero.X, MapScreens.NodePosition(1).X);
    }
}
