using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission.Flow;

namespace Swarmbreaker.Game.Editor.Testers;

/// <summary>
/// The edit-data panel: unlocks missions, adds money and upgrades aircraft in the player record. It acts only with
/// the developer option; sums saturate instead of wrapping round, and an aircraft number must name an aircraft.
/// </summary>
public sealed class TestEditData : Component
{
    public Label? CurrentMission;

    private static DataUser? Record => GameController.instance?.m_DataUser;

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (CurrentMission is not null && Record is { } r) CurrentMission.Text = r.m_MissionPassed.ToString(CultureInfo.InvariantCulture);
    }

    private bool Allowed()
    {
        if (DeveloperOptions.Enabled) return true;
        Engine.Log.Warning("TestEditData needs the developer option; nothing changed.");
        return false;
    }

    public static int Add(int value, int more) => (int)Math.Clamp((long)value + more, int.MinValue, int.MaxValue);

    public void UnlockNewMission()
    {
        if (!Allowed() || Record is not { } r) return;
        r.m_MissionPassed = Add(r.m_MissionPassed, 1);
        r.m_ListStar.Add(1);
        r.Save();
        Refresh();
    }

    public void AddMoney()
    {
        if (!Allowed() || Record is not { } r) return;
        r.m_Coin = Add(r.m_Coin, 100000);
        r.m_Diamond = Add(r.m_Diamond, 100000);
        r.Save();
    }

    /// <summary>Upgrades aircraft entry <paramref name="plane"/> (from 0); a number outside the record's aircraft changes nothing.</summary>
    public bool UpgradePlane(int plane)
    {
        if (!Allowed() || Record is not { } r) return false;
        if (plane < 0 || plane >= r.m_ListDataPlane.Count)
        {
            Engine.Log.Warning($"TestEditData: there is no aircraft {plane + 1}; the record holds {r.m_ListDataPlane.Count}.");
            return false;
        }
        if (!r.m_ListMyAircraft.Contains(plane + 1)) r.m_ListMyAircraft.Add(plane + 1);
        var entry = r.m_ListDataPlane[plane];
        entry.m_Level = Math.Min(entry.m_Level + 1, InfoPlane.MaxLevel);
        return true;
    }
}
