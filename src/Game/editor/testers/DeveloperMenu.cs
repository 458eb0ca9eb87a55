/*
 * Builds the in-game panel of tester commands in code and connects its buttons to the tester
 * components. Build runs once per canvas: it creates the testers first, because the button
 * callbacks capture them, then lays out the widgets and leaves the panel hidden until Toggle shows
 * it. The command buttons go through Run, which executes the command, refreshes the mission text
 * and reports in the status line and the log. StartWave and StartBoss also hide the panel and
 * replace the tester of an earlier start. Typed fields are read at the moment of a press, so
 * nothing has to be confirmed beforehand.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The developer menu of the game scene (only with the developer option): a "DEV" button opens the testers'
/// commands under their own labels: the wave and boss testers, the game tester's cheats, the edit-data panel and
/// the test display.
/// </summary>
public sealed class DeveloperMenu : Component
{
    public const string ObjectName = "Developer Menu";
    private const float Font = 28f;

    public SceneObject? Panel;
    public InputField? InputLevel;
    public InputField? InputWave;
    public InputField? InputDamage;
    public InputField? InputPlane;
    public Dropdown? DropdownBoss;
    public Toggle? ToggleDisplay;
    public Label? Status;

    public GameTester? GameTester;
    public TestEditData? EditData;
    public TestDisplay? Display;

    /// <summary>The testers started from the menu last; null before.</summary>
    public WaveTester? WaveTester { get; private set; }

    /// <summary>
    /// Set by StartBoss. The reference outlives the component it names, so IsDestroyed has to be
    /// checked before the old object is destroyed again.
    /// </summary>
    public BossTester? BossTester { get; private set; }

    public static DeveloperMenu Build(GameEngine e)
    {
        var canvas = UiFactory.Canvas(e, ObjectName, sortingOrder: 30);
        var root = canvas.Object;
        var menu = root.AddComponent<DeveloperMenu>();
        var testers = e.CreateObject("Developer testers");
        menu.GameTester = testers.AddComponent<GameTester>();
        // The display gets the main camera of this moment and starts switched off; the toggle at
        // the bottom of the panel turns it on.
        menu.Display = testers.AddComponent<TestDisplay>(d =>
        {
            d.cam = Camera.Main;
            d.Enabled = false;
        });
        // Left, below the lives: clear of the HUD's counters and buttons and of the banner at the bottom.
        EditorUi.Btn(root, "DEV", 8, 230, 120, menu.Toggle, UiFactory.BuyButton, 60, Font);

        var p = EditorUi.Panel(root, "Developer panel", 30, 100, 1020, 1720, 0.96f).Object;
        menu.Panel = p;
        EditorUi.Text(p, "Title", "<b>Developer</b>", 20, 10, 400, 60, EditorUi.Caption, 40f);
        EditorUi.Btn(p, "Close", 840, 14, 160, menu.Toggle, UiFactory.BuyButton, 56, Font);

        // y is the top of the current section and grows downwards: captions sit at y and the first
        // row of controls at y + 50. The first three sections start at 90, 230 and 370; a section
        // that gains a row must also raise the step that follows it.
        float y = 90;
        Caption(p, "Wave tester", y);
        menu.InputLevel = Field(p, "Level", 20, y + 50, "1");
        menu.InputWave = Field(p, "Wave (from 0)", 330, y + 50, "0", 200);
        Button(p, "Start wave", 720, y + 50, 280, menu.StartWave, UiFactory.GoButton);

        y += 140;
        Caption(p, "Boss tester", y);
        menu.DropdownBoss = EditorUi.Drop(p, "Boss", 20, y + 50, 420, 56);
        menu.DropdownBoss.AddOptions(Enum.GetNames<Boss>());
        // The dropdown's value is a position in the list, not the enum's number, so the
        // preselected boss is looked up by position. StartBoss maps the position back through the
        // same Enum.GetValues order.
        menu.DropdownBoss.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<Boss>(), Boss.BOSS_LEVEL10));
        Button(p, "Start boss", 460, y + 50, 260, menu.StartBoss, UiFactory.GoButton);
        // The tester is looked up on each press, so the button reaches the boss tester started
        // last; before the first start there is none and SetPlane is not called.
        Button(p, "Test", 740, y + 50, 260, () => menu.Run("Test", () => menu.BossTester?.SetPlane()));

        y += 140;
        Caption(p, "Game tester", y);
        var g = menu.GameTester;
        var commands = new (string Label, Action Run)[]
        {
            ("DestroyAllEnemies", g.DestroyAllEnemies), ("DestroyPlane", g.DestroyPlane), ("DeleteTodayData", g.DeleteTodayData),
            ("DeleteAllData", g.DeleteAllData), ("PlusMoney", g.PlusMoney), ("Diamond = zero", g.SubtractionMoney),
            ("ResetMissionPassed", g.ResetMissionPassed), ("ResetAndSelectAircraft1", g.ResetAndSelectAircraft1),
            ("ResetListAchievement", g.ResetListAchievementCurrent), ("Daily Gift day 29", g.SetDailyGiftDay29),
            ("Enable Daily gems 30 days", g.EnableDailyGemFor30Days),
        };
        // Two columns: the longest labels stay on one line.
        for (int i = 0; i < commands.Length; i++)
        {
            var (label, run) = commands[i];
            // Even indexes go to the left column and odd ones to the right, with a new row after
            // every two. Index 3 lands at x = 20 + 490 = 510, one row (66) below the first.
            Button(p, label, 20 + i % 2 * 490, y + 50 + i / 2 * 66, 480, () => menu.Run(label, run));
        }
        // With 11 commands the integer division gives row 5, where the last command fills only the
        // left column; the damage field and its button take the free right half. An even count
        // would put them on a row of their own.
        float hitY = y + 50 + commands.Length / 2 * 66;
        menu.InputDamage = Field(p, "Damage", 510, hitY, "100", 110, 120);
        Button(p, "HitEnemy", 750, hitY, 240, () => menu.Run("HitEnemy", () => g.HitEnemy(Number(menu.InputDamage, 100))));

        y = hitY + 80;
        Caption(p, "Edit data", y);
        // The component sits on the panel object itself. Its label is assigned only below, and a
        // Refresh before that does nothing, so the mission number appears when Toggle refreshes.
        var edit = p.AddComponent<TestEditData>();
        menu.EditData = edit;
        EditorUi.Text(p, "Mission caption", "Missions passed", 20, y + 50, 260, 56, null, Font);
        edit.CurrentMission = EditorUi.Text(p, "Current mission", "", 290, y + 50, 120, 56, Color.White, Font);
        Button(p, "UnlockNewMission", 420, y + 50, 290, () => menu.Run("UnlockNewMission", edit.UnlockNewMission));
        Button(p, "AddMoney", 720, y + 50, 280, () => menu.Run("AddMoney", edit.AddMoney));
        menu.InputPlane = Field(p, "Aircraft", 20, y + 120, "1", 150, 120);
        // Aircraft are typed from 1 but UpgradePlane counts from 0: "1" upgrades entry 0, and "0"
        // becomes -1, which it rejects with a warning.
        Button(p, "UpgradePlane", 300, y + 120, 320, () => menu.Run("UpgradePlane", () => edit.UpgradePlane(Number(menu.InputPlane, 1) - 1)));
        Button(p, "DeleteData", 640, y + 120, 360, () => menu.Run("DeleteData", edit.DeleteData), UiFactory.BuyButton);

        y += 210;
        Caption(p, "Test display", y);
        menu.ToggleDisplay = EditorUi.Tog(p, "Show mission, camera and first bullet", 20, y + 50, 900, 52);
        menu.ToggleDisplay.GetComponentInChildren<Label>()!.FontSize = Font;
        menu.ToggleDisplay.OnValueChanged.Add(on => menu.Run("Test display", () =>
        {
            if (menu.Display is { } d) d.Enabled = on;
        }));

        menu.Status = EditorUi.Text(p, "Status", "Pick a command.", 20, y + 130, 980, 56, new Color(0.8f, 0.85f, 1f, 0.9f), Font);
        // Only the panel is hidden. The DEV button belongs to the canvas root and stays available
        // to open it.
        p.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Flips the panel and rereads the record, since the number of passed missions may have changed
    /// while the panel was closed.
    /// </summary>
    public void Toggle()
    {
        if (Panel is null) return;
        Panel.SetActive(!Panel.ActiveSelf);
        EditData?.Refresh();
    }

    /// <summary>Starts the wave tester on the typed level and wave (from 0), at once, and shows the game.</summary>
    public void StartWave()
    {
        Run("Start wave", () =>
        {
            // The earlier tester goes first, so that repeated presses do not leave several wave
            // testers behind. One that is already destroyed is skipped.
            if (WaveTester is { IsDestroyed: false } old) old.Object.Destroy();
            var gc = GameController.instance;
            ShowGame();
            WaveTester = Engine.CreateObject("Wave tester").AddComponent<WaveTester>(t =>
            {
                t.WaveController = gc?.WaveController;
                // Any whole number may be passed on here; WaveTester clamps level and wave to
                // those that exist when it starts the wave.
                t.Level = Number(InputLevel, 1);
                t.Wave = Number(InputWave, 0);
                // Replaces the default delay of 5 seconds. Start reads this value when it
                // schedules the wave, so it is set in the initializer rather than afterwards.
                t.SpawnAfter = 0f;
                t.PlaneIsVunerable = true;
            });
        });
    }

    /// <summary>Starts the boss tester on the picked boss, at once, and shows the game.</summary>
    public void StartBoss()
    {
        Run("Start boss", () =>
        {
            if (BossTester is { IsDestroyed: false } old) old.Object.Destroy();
            var bosses = Enum.GetValues<Boss>();
            int pick = DropdownBoss?.Value ?? 0;
            ShowGame();
            BossTester = Engine.CreateObject("Boss tester").AddComponent<BossTester>(t =>
            {
                // Turns the list position back into a boss. A position outside the list, such as
                // -1, gives UNDEFINED instead of an index error; a missing dropdown counts as
                // position 0.
                t.SpawnBoss = pick >= 0 && pick < bosses.Length ? bosses[pick] : Boss.UNDEFINED;
                t.SpawnAfter = 0f;
                t.PlaneIsVunerable = true;
            });
        });
    }

    /// <summary>
    /// Clears the way for a test: hides the panel, switches the controller to campaign mode and
    /// shows the in-game popup. Each step is skipped if its object is missing, so a tester can
    /// still be created afterwards.
    /// </summary>
    private void ShowGame()
    {
        Panel?.SetActive(false);
        if (GameController.instance is { } gc) gc.PlayMode = PlayMode.CAMPAIGN;
        UIManager.instance?.ShowPopup(Popups.POPUP_INGAME, true);
    }

    /// <summary>
    /// The command runs first, so that the refresh shows its result. If it throws, neither the
    /// status nor the log reports it as done. "Done" means that the command returned; a tester that
    /// declines to act says so in the log.
    /// </summary>
    private void Run(string label, Action command)
    {
        command();
        EditData?.Refresh();
        if (Status is not null) Status.Text = label + " done.";
        Engine.Log.Info("Developer menu: " + label);
    }

    /// <summary>
    /// Reads a whole number independently of the system's culture. " 12 " gives 12 and "-5" gives
    /// -5; empty text, "1.5", a value beyond int or a missing field gives the fallback. Ranges are
    /// left to the receiver.
    /// </summary>
    private static int Number(InputField? field, int fallback) =>
        int.TryParse(field?.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    private static void Caption(SceneObject p, string text, float y) =>
        EditorUi.Text(p, text + " caption", "<b>" + text + "</b>", 20, y, 600, 44, EditorUi.Caption, 32f);

    /// <summary>
    /// Places a caption with its input field directly to the right. "Level" at x = 20 with the
    /// default widths has its field from 130 to 290. The starting text is set without notifying
    /// listeners.
    /// </summary>
    private static InputField Field(SceneObject p, string caption, float x, float y, string text, float captionWidth = 110, float fieldWidth = 160)
    {
        EditorUi.Text(p, caption + " caption", caption, x, y, captionWidth, 56, null, Font);
        var field = EditorUi.Field(p, caption, x + captionWidth, y, fieldWidth, InputContentType.IntegerNumber, 56);
        foreach (var label in field.Object.GetComponentsInChildren<Label>()) label.FontSize = Font;
        field.SetTextWithoutNotify(text);
        return field;
    }

    private static void Button(SceneObject p, string text, float x, float y, float w, Action onClick, string sprite = UiFactory.NeutralButton) =>
        EditorUi.Btn(p, text, x, y, w, onClick, sprite, 56, Font);
}
