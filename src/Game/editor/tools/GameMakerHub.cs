/*
 * Creates the hub's camera, canvas and panel in code and wires the widgets to an LE_GameMaker
 * component, which does the actual work. Its editor buttons load other scenes, and Fly starts a
 * test flight from the two fields.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Editor;

/// <summary>Builds the developer hub scene ("GameMaker").</summary>
public static class GameMakerHub
{
    /// <summary>
    /// BackScene looks the hub up under this name, so the scene must be registered with the same
    /// one.
    /// </summary>
    public const string Name = "GameMaker";

    /// <summary>
    /// Where a tool's Back button leads: the hub when this run has it (the developer option), else the game scene,
    /// so no button names a scene that is not there.
    /// </summary>
    public static string BackScene(GameEngine e) => e.Scenes.IsRegistered(Name) ? Name : LevelEditorScene.GameSceneName;

    public static LE_GameMaker Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        cam.Object.Tag = "MainCamera";
        var root = EditorUi.Canvas(e, "Hub Canvas").Object;
        var p = EditorUi.Panel(root, "Hub", 560, 40, 800, 1000, 0.9f).Object;
        // Added before the buttons, because their callbacks bind to its methods.
        var hub = p.AddComponent<LE_GameMaker>();
        var title = EditorUi.Text(p, "Title", "<b>GAME MAKER</b>", 40, 30, 720, 80, EditorUi.Caption, 56f);
        title.Alignment = TextAnchor.MiddleCenter;
        EditorUi.Btn(p, "Enemy paths", 100, 150, 600, hub.OnEnemyEditor, fontSize: 40f, h: 100);
        EditorUi.Btn(p, "Aircraft editor", 100, 270, 600, hub.OnPlayerEditor, fontSize: 40f, h: 100);
        EditorUi.Btn(p, "Level editor", 100, 390, 600, hub.OnLevelEditor, fontSize: 40f, h: 100);
        EditorUi.Text(p, "Flight", "<b>Test flight</b>", 100, 530, 600, 60, EditorUi.Caption, 40f);
        EditorUi.Text(p, "Mission caption", "Mission", 100, 610, 200, 70, null, 36f);
        // The field starts empty, which OnFly reads as mission 1; numbers that are too high drop
        // to the last mission.
        hub.m_InputLevel = EditorUi.Field(p, "Mission", 320, 610, 380, InputContentType.IntegerNumber, 70);
        EditorUi.Text(p, "Aircraft caption", "Aircraft", 100, 700, 200, 70, null, 36f);
        hub.m_InputPlane = EditorUi.Field(p, "Aircraft", 320, 700, 380, InputContentType.IntegerNumber, 70);
        EditorUi.Text(p, "Support caption", "Drone", 100, 790, 200, 70, null, 36f);
        // Left empty here: the component's Start fills in the options and selects the current
        // support, so the dropdown must be assigned before Start runs.
        hub.m_DropDownSupport = EditorUi.Drop(p, "Support", 320, 790, 380, 70);
        EditorUi.Btn(p, "Fly", 100, 890, 600, hub.OnFly, UiFactory.GoButton, 90, 40f);
        return hub;
    }
}
