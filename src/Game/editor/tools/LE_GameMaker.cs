using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The developer hub's panel: opens the path tool, the aircraft editor and the level editor, and starts a test
/// flight of a chosen mission with a chosen aircraft and support drone. Typed numbers are clamped to what exists.
/// </summary>
public sealed class LE_GameMaker : Component
{
    public InputField? m_InputLevel;
    public InputField? m_InputPlane;
    public Dropdown? m_DropDownSupport;
    public Label? Status;

    /// <summary>The scene the test flight loads.</summary>
    public string FlightScene = "game";

    /// <summary>Missions and aircraft that exist, read on the first frame.</summary>
    public int LevelCount { get; private set; }

    public int PlaneCount { get; private set; }

    protected override void Start()
    {
        var levels = new LevelInfoController(Engine);
        levels.Load();
        LevelCount = levels.LastLevel;
        PlaneCount = InfoPlane.LoadAll(Engine.Resources, Engine.Log).Count;
        if (m_DropDownSupport is { } d)
        {
            d.ClearOptions();
            d.AddOptions(Enum.GetNames<SupportWeapon>());
            d.OnValueChanged.Add(_ => OnDropDowmLeft());
        }
        SetDropDownSupport();
    }

    public void OnEnemyEditor() => Engine.Scenes.Load(ToolsEnemyScene.Name);

    public void OnPlayerEditor() => Engine.Scenes.Load(ToolsPlayerScene.Name);

    public void OnLevelEditor() => Engine.Scenes.Load(LevelEditorScene.Name);

    public void SetDropDownSupport()
    {
        if (m_DropDownSupport is null) return;
        int v = (int)GameController.CurrentSupport;
        if (v >= 0 && v < m_DropDownSupport.Options.Count) m_DropDownSupport.SetValueWithoutNotify(v);
    }

    public void OnDropDowmLeft()
    {
        if (m_DropDownSupport is null) return;
        int max = Enum.GetValues<SupportWeapon>().Length - 1;
        GameController.CurrentSupport = (SupportWeapon)Math.Clamp(m_DropDownSupport.Value, 0, max);
    }

    /// <summary>A typed number, 1 when it does not read, clamped to 1 .. the count that exists.</summary>
    public static int Clamped(string? text, int count)
    {
        if (!int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) n = 1;
        return Math.Clamp(n, 1, Math.Max(1, count));
    }

    public void OnFly()
    {
        int mission = Clamped(m_InputLevel?.Text, LevelCount);
        int plane = Clamped(m_InputPlane?.Text, PlaneCount);
        GameController.m_CurrentMission = mission;
        GameController.m_CurrentWave = 1;
        GameController.m_CurrentPlane = plane;
        m_InputLevel?.SetTextWithoutNotify(mission.ToString(CultureInfo.InvariantCulture));
        m_InputPlane?.SetTextWithoutNotify(plane.ToString(CultureInfo.InvariantCulture));
        Engine.Scenes.Load(FlightScene);
    }
}
