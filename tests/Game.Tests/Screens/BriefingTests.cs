/*
 * Drives the mission briefing through its buttons and public methods, then reads the result from
 * the player record, the game controller and the dialogs. A shared helper opens the briefing for a
 * chosen mission after preparing the record. The tests cover the energy price of a start, the
 * choice and purchase of boosters, the locks on harder modes, and what is displayed about power,
 * conditions and stars. The current mission is static state, so it has to be set before the popup
 * is shown.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class BriefingTests : MissionTest
{
    /// <summary>
    /// The record is changed before the popup opens, so the briefing is built from the prepared
    /// stars and boosters. The caller owns the returned fixture and has to dispose of it.
    /// </summary>
    private static (ScreensFixture F, MissionInfo Info) Briefing(int mission = 2, Action<DataUser>? record = null)
    {
        var f = new ScreensFixture();
        record?.Invoke(f.Record);
        GameController.m_CurrentMission = mission;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        f.Host.Step();
        return (f, MissionInfo.Instance!);
    }

    /// <summary>
    /// Three energy is exactly enough and leaves 0. With two the start is refused, nothing is
    /// deducted, and the dialog about lacking energy appears over the briefing.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 2)]
    public void The_start_checks_and_spends_three_energy(int energy, bool starts, int left)
    {
        var (f, info) = Briefing();
        using var _ = f;
        f.Record.m_Enery = energy;
        info.StartPlay();
        Assert.Equal(left, f.Record.m_Enery);
        Assert.Equal(starts ? Popups.POPUP_INGAME : Popups.POPUP_MISSIONINFO, f.Ui.CurrentPopup);
        Assert.Equal(!starts, f.Dialogs.Dialogs.Single(d => d.Dialog == DialogEnum.RunOutEnergy).Object.ActiveSelf);
        if (starts) Assert.Equal(PlayMode.CAMPAIGN, f.Gc.PlayMode);
    }

    [Fact]
    public void At_most_three_boosters_are_taken_and_a_taken_one_is_given_back_by_a_tap()
    {
        var (f, info) = Briefing(record: r =>
        {
            // Two of each kind are put in stock because a tap on an empty slot offers a purchase
            // instead of selecting it.
            foreach (var b in Enum.GetValues<Booster>()) r.AddBooster(b, 2);
        });
        using var _ = f;
        var slots = info.UIBoosters;
        for (int i = 0; i < 3; i++) slots[i].Button!.OnClick.Raise();
        Assert.Equal(3, info.SelectedCount);
        // The fourth tap must leave the slot unselected and explain the limit; the message is then
        // closed before tapping on.
        slots[3].Button!.OnClick.Raise();
        Assert.False(slots[3].IsSelected);
        Assert.True(f.Dialogs.MessageShown);
        Assert.Equal("You can use only up to 3 booster for 1 mission", f.Dialogs.MessageText);
        f.Dialogs.BtnMessageOK!.OnClick.Raise();
        Assert.False(f.Dialogs.AnyOpen);

        // A second tap on a chosen slot releases it, taking the count from 3 to 2, which makes
        // room for the slot refused before.
        slots[1].Button!.OnClick.Raise();
        Assert.Equal(2, info.SelectedCount);
        slots[3].Button!.OnClick.Raise();
        Assert.True(slots[3].IsSelected);
    }

    /// <summary>
    /// The price is 10 gems, so 10 buys the booster and leaves 0, while 9 falls one short and
    /// brings a message without a Yes button.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void An_empty_slot_offers_one_booster_for_gems_the_player_can_pay(int gems, bool offered)
    {
        var (f, info) = Briefing();
        using var _ = f;
        var bomb = info.UIBoosters.Single(s => s.Booster == Booster.BOMB);
        f.Record.m_Bomb = 0;
        f.Record.m_Diamond = gems;
        // Stock, gems and price are set after the briefing has opened, so the tap has to read
        // their present values.
        f.Gc.PriceManager.BoosterPrices = [new BoosterPrice { Key = Booster.BOMB, Price = 10 }];
        bomb.Button!.OnClick.Raise();
        if (!offered)
        {
            Assert.Equal("You don't have enough gem", f.Dialogs.MessageText);
            Assert.False(f.Dialogs.BtnMessageYes!.Object.ActiveSelf);
            return;
        }
        Assert.Equal("Do you want to buy to BOMB with 10 gem", f.Dialogs.MessageText);
        f.Dialogs.BtnMessageYes!.OnClick.Raise();
        Assert.Equal(0, f.Record.m_Diamond);
        Assert.Equal(1, f.Record.GetBooster(Booster.BOMB));
        // Buying fills the stock but does not select the booster; that takes another tap.
        Assert.False(bomb.IsSelected);
        Assert.Equal("1", bomb.m_TxtAmount!.Text);
    }

    [Fact]
    public void Harder_modes_stay_locked_until_the_easier_one_is_won()
    {
        var (f, info) = Briefing(mission: 4);
        using var _ = f;
        Assert.Equal(UnlockButtonState.Indicated, info.NormalModeButton!.State);
        Assert.Equal(UnlockButtonState.Locked, info.HardModeButton!.State);
        Assert.Equal(UnlockButtonState.Locked, info.NightmareModeButton!.State);
        // Each locked mode names the mode directly before it as the one to complete, and neither
        // click changes the current difficulty.
        info.OnHardModeClick();
        Assert.Equal("You need to complete Normal mode to unlock Hard mode", f.Dialogs.MessageText);
        info.OnNightmareModeClick();
        Assert.Equal("You need to complete Hard mode to unlock Nightmare mode", f.Dialogs.MessageText);
        Assert.Equal(DifficultyMode.NORMAL, f.Gc.CurrentDifficultyMode);
    }

    [Fact]
    public void A_locked_mode_carried_in_falls_back_to_normal()
    {
        using var f = new ScreensFixture();
        // The difficulty lives on the game controller and outlasts a screen, so a locked one can
        // still be set when the briefing opens.
        f.Gc.CurrentDifficultyMode = DifficultyMode.HARD;
        GameController.m_CurrentMission = 3;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        Assert.Equal(DifficultyMode.NORMAL, f.Gc.CurrentDifficultyMode);
    }

    [Fact]
    public void Hard_on_a_mission_past_the_hard_progress_moves_to_the_latest_playable_one()
    {
        var (f, info) = Briefing(mission: 7, record: r =>
        {
            // Normal is won up to mission 7 but hard only up to 5, so mission 6 is the latest that
            // can be played on hard. Choosing hard while on 7 therefore switches the mode and
            // moves the mission back to 6.
            for (int m = 1; m <= 7; m++) r.SetStar(m, 3, DifficultyMode.NORMAL);
            for (int m = 1; m <= 5; m++) r.SetStar(m, 1, DifficultyMode.HARD);
        });
        using var _ = f;
        info.EnableStep();
        Assert.Equal(UnlockButtonState.Unlocked, info.HardModeButton!.State);
        info.OnHardModeClick();
        Assert.Equal("You have to complete the previous missions to play this one", f.Dialogs.MessageText);
        f.Dialogs.BtnMessageOK!.OnClick.Raise();
        Assert.Equal(6, GameController.m_CurrentMission);
        Assert.Equal(DifficultyMode.HARD, f.Gc.CurrentDifficultyMode);
        Assert.Equal("Mission: 6", info.m_LabelMission!.Text);
    }

    [Fact]
    public void The_recommended_power_is_red_below_it_and_green_at_it()
    {
        var (f, info) = Briefing();
        using var _ = f;
        var (_, current) = info.SetPower();
        // The list counts from zero, so index 1 belongs to mission 2, the helper's default.
        var power = f.Gc.CampaignModeConfig.RecommenedPowers[1];
        // The requirement is set relative to the power that SetPower returned, so the test does
        // not depend on the aircraft's actual figures. Being 30 short gives red; an exact match
        // already counts as enough and gives green.
        power.NormalModePower = current + 30;
        info.SetPower();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), info.m_LableRecommendedPower!.Color);
        power.NormalModePower = current;
        info.SetPower();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), info.m_LableRecommendedPower.Color);
    }

    [Fact]
    public void The_briefing_shows_the_missions_conditions_rewards_and_earned_stars()
    {
        var (f, info) = Briefing(record: r =>
        {
            r.SetStar(1, 3, DifficultyMode.NORMAL);
            // Two of three stars are earned, so the first two rewards show as claimed and the
            // third star is drawn black.
            r.SetStar(2, 2, DifficultyMode.NORMAL);
        });
        using var _ = f;
        var data = f.Gc.CampaignModeConfig.ModeLevelDatabase[1];
        Assert.Equal(data.StarConditions.Select(c => c.Description()), info.m_LableTargets.Select(l => l.Text));
        Assert.Equal([true, true, false], info.UIRewards.Select(r => r.GO_Claimed!.ActiveSelf));
        Assert.Equal([Color.White, Color.White, new Color(0f, 0f, 0f, 1f)], info.m_ListStars.Select(s => s.Color));
        Assert.Equal("Mission: 2", info.m_LabelMission!.Text);
    }

    [Fact]
    public void A_mission_past_the_campaign_data_shows_no_rewards_instead_of_failing()
    {
        // Mission 51 has no entry in the campaign data, so the reward slots are hidden and the
        // target labels emptied.
        var (f, info) = Briefing(mission: 51);
        using var _ = f;
        Assert.All(info.UIRewards, r => Assert.False(r.Object.ActiveSelf));
        Assert.All(info.m_LableTargets, l => Assert.Equal("", l.Text));
    }
}
