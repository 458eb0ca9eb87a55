/*
 * Writes the mission and wave line each time the pause panel is switched on, from the mission
 * controller's current numbers; the music and sound switches are left to the base class.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>The pause overlay: where the mission stands and the two switches; its other buttons are menu buttons.</summary>
public sealed class UIPause : AudioSwitchView
{
    public Label? m_InfoMission;

    protected override string PlaceMusic => "InGame";

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_InfoMission is null || GameController.instance is not { } gc) return;
        string wave = GameController.m_CurrentWave.ToString(CultureInfo.InvariantCulture);
        if (gc.PlayMode == PlayMode.CAMPAIGN)
        {
            // Mission 3 on wave 2 of 5 reads "Mission 3 - Wave 2/5"; endless shows no maximum.
            m_InfoMission.Text = "Mission " + GameController.m_CurrentMission.ToString(CultureInfo.InvariantCulture) + " - Wave " + wave + "/" + gc.m_MaxWave.ToString(CultureInfo.InvariantCulture);
        }
        else if (gc.PlayMode == PlayMode.ENDLESS)
        {
            m_InfoMission.Text = "Wave " + wave;
        }
    }
}
