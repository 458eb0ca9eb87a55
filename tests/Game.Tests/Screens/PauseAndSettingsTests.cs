/*
 * Checks the pause and settings panels: the line describing the mission, the music and sound
 * switches, and the links. Each test opens its panel through ShowPopup first and then finds the
 * panel's component to call its handlers directly. A switch is checked in the stored preference,
 * in the volume of its audio category and in the on or off picture shown, since the three must
 * agree.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class PauseAndSettingsTests : MissionTest
{
    /// <summary>
    /// The campaign row uses all three numbers: 4, 2 and 6 give "Mission 4 - Wave 2/6". The endless
    /// row has -1 as its maximum and must print neither that nor the mission number.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.CAMPAIGN, 4, 2, 6, "Mission 4 - Wave 2/6")]
    [InlineData(PlayMode.ENDLESS, 1, 17, -1, "Wave 17")]
    public void The_pause_line_says_where_the_mission_stands(PlayMode mode, int mission, int wave, int max, string text)
    {
        using var f = new ScreensFixture();
        f.Gc.PlayMode = mode;
        GameController.m_CurrentMission = mission;
        // The values are set before the panel opens and the text is read without a step in
        // between, so showing the panel must itself fill the line.
        GameController.m_CurrentWave = wave;
        f.Gc.m_MaxWave = max;
        f.Ui.ShowPopup(Popups.POPUP_PAUSE, false);
        Assert.Equal(text, f.Engine.FindFirst<UIPause>()!.m_InfoMission!.Text);
    }

    [Fact]
    public void The_music_switch_stores_mutes_and_starts_the_places_music_only_when_it_is_not_playing()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_SETTING, false);
        var setting = f.Engine.FindFirst<UISetting>()!;
        setting.OnMusic();
        // The stored flag is inverted: 1 means muted and 0 means audible.
        Assert.Equal(1, f.Engine.Preferences.GetInt("Music"));
        Assert.Equal(0f, f.Engine.Audio.GetVolume(AudioCategory.Music));
        Assert.False(setting.m_MusicOn!.ActiveSelf);
        Assert.True(setting.m_MusicOff!.ActiveSelf);

        // Silencing everything first makes the restart visible: switching the music on must start
        // "Menu" again, not just raise the volume.
        f.Engine.Audio.StopAll();
        setting.OnMusic();
        Assert.Equal(0, f.Engine.Preferences.GetInt("Music"));
        Assert.Equal(1f, f.Engine.Audio.GetVolume(AudioCategory.Music));
        Assert.True(setting.m_MusicOn.ActiveSelf);
        Assert.Equal("Menu", f.Engine.Audio.CurrentMusic);

        setting.OnSound();
        Assert.Equal(1, f.Engine.Preferences.GetInt("Sound"));
        Assert.Equal(0f, f.Engine.Audio.GetVolume(AudioCategory.Effects));
        Assert.True(setting.m_SoundOff!.ActiveSelf);
    }

    [Fact]
    public void A_stored_switch_value_never_written_reads_as_off_and_the_switch_turns_it_on()
    {
        // 5 is neither of the two values the switch writes. It counts as off, and one press must
        // store 0, not some other number derived from 5.
        using var f = new ScreensFixture(prefs: p => p.SetInt("Sound", 5));
        Assert.Equal(0f, f.Engine.Audio.GetVolume(AudioCategory.Effects));
        f.Ui.ShowPopup(Popups.POPUP_PAUSE, false);
        var pause = f.Engine.FindFirst<UIPause>()!;
        Assert.True(pause.m_SoundOff!.ActiveSelf);
        pause.OnSound();
        Assert.Equal(0, f.Engine.Preferences.GetInt("Sound"));
        Assert.Equal(1f, f.Engine.Audio.GetVolume(AudioCategory.Effects));
        Assert.True(pause.m_SoundOn!.ActiveSelf);
    }

    [Fact]
    public void The_links_leave_the_settings_without_changing_the_current_screen_and_open_only_web_addresses()
    {
        using var f = new ScreensFixture();
        f.Ui.ShowPopup(Popups.POPUP_SETTING, false);
        var setting = f.Engine.FindFirst<UISetting>()!;
        setting.OnPolicy();
        Assert.False(f.Shown(Popups.POPUP_SETTING));
        Assert.Equal(Popups.POPUP_MAINMENU, f.Ui.CurrentPopup);
        Assert.True(f.Host.Log.Contains("Open link: " + setting.PolicyUrl));

        // Following the policy link closed the settings, so they are opened again before the
        // second link is tried.
        f.Ui.ShowPopup(Popups.POPUP_SETTING, false);
        setting.FanPageUrl = "file:///etc/passwd";
        setting.OnFanPage();
        Assert.True(f.Host.Log.Contains("Refused to open 'file:///etc/passwd'"));
        // The refusal in the log is not enough on its own; this makes sure that the address was
        // not opened as well.
        Assert.False(f.Host.Log.Contains("Open link: file"));
    }
}
