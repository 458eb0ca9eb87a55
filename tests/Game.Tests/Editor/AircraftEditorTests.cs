/*
 * These tests cover the aircraft editor from its slot arithmetic up to its scenes. The first class
 * calls AircraftSlots directly on lists and texts. The second writes plane files into a temporary
 * asset folder, opens the tools scene through Open, drives LE_PlayerTools and LE_PlayerDemo as a
 * user would, and reads saved files back through Stored. Files must be written before the scene is
 * opened, and the host has to be stepped before layout, shots or scene changes can be checked. The
 * last tests cover the developer hub and the way back from the tools.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class AircraftSlotTests
{
    /// <summary>
    /// Only the firing interval differs between these slots; it is the fourth argument, in seconds
    /// between shots.
    /// </summary>
    private static List<PlayerSlotInfo> Slots(params double[] intervals) =>
        intervals.Select(i => new PlayerSlotInfo(0, 0, 0, i, 10, "BulletNormal", 1, 1)).ToList();

    /// <summary>
    /// Each slot adds 60 / interval, cut to whole shots. Intervals 0.5 and 0.25 give 120 + 240 =
    /// 360. An interval of 0.7 gives 85 after cutting, and naming slot 1 twice counts it twice:
    /// 170, with the missing slot 9 adding nothing. A zero interval has no rate, so the answer is
    /// null, while a level without slots gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 0.5, 0.25 }, 360L)]
    [InlineData(new[] { 1, 1, 9 }, new[] { 0.7 }, 170L)]
    [InlineData(new[] { 2 }, new[] { 0.5, 0.0 }, null)]
    [InlineData(new int[0], new[] { 0.5 }, 0L)]
    public void Shots_per_minute_add_the_whole_shots_of_each_named_slot(int[] level, double[] intervals, long? shots) =>
        Assert.Equal(shots, AircraftSlots.ShotsPerMinute(level.ToList(), Slots(intervals)));

    /// <summary>
    /// Slot numbers start at 1 and end at the slot count, so 0, -1 and a 9 among three slots are
    /// dropped without failing the read. Repeats and order are kept, spaces are ignored, and an
    /// empty text reads as a level with no slots.
    /// </summary>
    [Theory]
    [InlineData(" 1, 3,9", 3, new[] { 1, 3 })]
    [InlineData("2,2,1", 2, new[] { 2, 2, 1 })]
    [InlineData("", 3, new int[0])]
    [InlineData("0,-1,4", 4, new[] { 4 })]
    public void A_slot_text_keeps_the_numbers_of_existing_slots_in_order(string text, int count, int[] expected)
    {
        Assert.True(AircraftSlots.TryParse(text, count, out var slots));
        Assert.Equal(expected, slots);
    }

    /// <summary>
    /// An empty text is accepted, but an empty piece between two commas is not, and no number is
    /// rounded to make it fit.
    /// </summary>
    [Theory]
    [InlineData("1,,2")]
    [InlineData("1;2")]
    [InlineData("1.5")]
    public void A_slot_text_with_a_piece_that_is_not_a_whole_number_does_not_read(string text) =>
        Assert.False(AircraftSlots.TryParse(text, 9, out _));

    [Fact]
    public void Removing_a_slot_renumbers_the_bullet_levels_that_name_later_slots()
    {
        var levels = new List<List<int>> { new() { 1, 2, 3 }, new() { 3, 3 }, new() { 2 } };
        // The removed slot is given as a zero-based index while the levels hold numbers from 1, so
        // index 1 removes slot 2. In [1, 2, 3] the 2 goes and the 3 becomes 2. A level that named
        // only slot 2 stays in the list as an empty level, so the levels after it would keep their
        // numbers.
        AircraftSlots.Renumber(levels, 1);
        Assert.Equal([[1, 2], [2, 2], []], levels);
    }
}

public sealed class AircraftEditorTests : IDisposable
{
    private readonly TempFolder assets = new();
    /// <summary>
    /// Each test creates its host only after its asset files are in place, so this stays null until
    /// then.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        // The host goes first because it was created on the folder that is deleted next.
        host?.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Health and damage have three levels and bullets have two. Bullet level 1 fires the normal
    /// slots 1 and 2, and bullet level 2 fires only slot 3, the rocket. Many expected numbers below
    /// rest on these values.
    /// </summary>
    private const string Plane = """
        {"m_HPs": [3, 4, 5], "m_Damages": [10, 20, 30], "m_BulletSlot": [[1, 2], [3]],
         "m_SlotInfo": [{"m_PosX": 0, "m_PosY": 1, "m_FireSpeed": 0.5, "m_TypeBullet": "BulletNormal"},
                        {"m_PosX": 1, "m_PosY": 1, "m_FireSpeed": 0.25, "m_TypeBullet": "BulletNormal"},
                        {"m_PosX": 2, "m_PosY": 1, "m_FireSpeed": 0.25, "m_TypeBullet": "Rocket"}]}
        """;

    /// <summary>
    /// Loads the tools scene on the temporary assets and steps the host twice before handing over
    /// the scene's static instance. The host is kept in the field so that tests can step it further
    /// and Dispose can end it.
    /// </summary>
    private LE_PlayerTools Open()
    {
        host = TestHosts.Create(assetsDirectory: assets.Path);
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(ToolsPlayerScene.Name);
        host.Step(2);
        return LE_PlayerTools.m_Instance!;
    }

    private InfoPlane Stored(int id) => InfoPlane.LoadFromJson(File.ReadAllText(Path.Combine(assets.Path, "Resources", "PlaneInfo", id + ".json")));

    [Fact]
    public void The_editor_shows_levels_and_attack_figures_and_saves_a_new_level()
    {
        assets.WriteResource("PlaneInfo/1.json", Plane);
        assets.WriteResource("PlaneInfo/2.json", Plane);
        assets.WriteResource("PlaneInfo/4.json", Plane);
        var tools = Open();
        Assert.Equal(4, tools.nextId);
        // The files are 1, 2 and 4, so the gap at 3 must not hide aircraft 4 from the list.
        Assert.Equal(3, tools.m_ScrollObjecs.Count);
        Assert.Equal("aircraft/plane1", tools.m_ShipDemo!.SpriteName);
        tools.OnChooseShipSprite();
        Assert.True(tools.m_PanelShipSprite!.ActiveSelf);
        tools.OnSelectShipSprite("aircraft/plane3");
        Assert.Equal(("aircraft/plane3", false), (tools.m_ShipDemo.SpriteName, tools.m_PanelShipSprite.ActiveSelf));
        // Slots 1 and 2 give 120 + 240 = 360 shots a minute, and at level 1 each does 10 damage,
        // which makes 3600.
        Assert.Equal(("Level:1/3", "Level:1/2", "360", "3600"), (tools.m_TextLevel!.Text, tools.m_TextBulletLevel!.Text, tools.m_LableBulletPerOneMinute!.Text, tools.m_LableDamagePerOneMinute!.Text));

        tools.OnNextLevel();
        Assert.Equal("Level:2/3", tools.m_TextLevel.Text);
        tools.OnNextLevel();
        // This third step goes from level 3 to a level 4 that does not exist yet. The fields are
        // empty there, and what is typed becomes the new level when the ship is saved.
        tools.OnNextLevel();
        Assert.Equal(("", ""), (tools.m_InputFieldHP!.Text, tools.m_InputFieldDamage!.Text));
        tools.m_InputFieldHP.Text = "6";
        tools.m_InputFieldDamage.Text = "40";
        tools.OnNextLevelBullet();
        tools.OnNextLevelBullet();
        // The bullet level has also moved past the last one, to 3. The aircraft has three slots,
        // so 9 is dropped and [1, 3] is saved.
        tools.m_InputFieldSlot!.Text = " 1, 3,9";
        Assert.True(tools.OnSaveShip());
        var saved = Stored(1);
        Assert.Equal([3, 4, 5, 6], saved.m_HPs);
        Assert.Equal([[1, 2], [3], [1, 3]], saved.m_BulletSlot);

        // The demo fires a normal slot every 0.25 s of game time; a rocket slot fires nothing.
        tools.OnBackLevelBullet();
        tools.OnBackLevelBullet();
        tools.OnNextLevelBullet();
        Assert.Equal("Level:2/3", tools.m_TextBulletLevel.Text);
        var demo = LE_PlayerDemo.m_Instance!;
        host!.StepSeconds(1);
        // Bullet level 2 holds only the rocket slot, so a whole second passes without a shot.
        Assert.Equal(0, demo.ShotsFired);
        tools.OnBackLevelBullet();
        host.StepSeconds(1);
        // At bullet level 1 a second holds 2 shots from slot 1 and 4 from slot 2, six in all. The
        // range leaves room for one more shot at the edge of the second.
        Assert.InRange(demo.ShotsFired, 6, 7);
    }

    [Fact]
    public void Normal_bullets_fire_only_for_the_aircraft_that_have_them()
    {
        // All five aircraft share the same data, so a difference in shots can only come from the
        // aircraft's id.
        for (int id = 1; id <= 5; id++) assets.WriteResource($"PlaneInfo/{id}.json", Plane);
        var tools = Open();
        var demo = LE_PlayerDemo.m_Instance!;
        tools.OnSelectPlayer(5, resetCurrent: true);
        host!.StepSeconds(1);
        Assert.Equal(0, demo.ShotsFired);
        tools.OnSelectPlayer(4, resetCurrent: true);
        host.StepSeconds(1);
        Assert.InRange(demo.ShotsFired, 6, 7);
    }

    [Fact]
    public void A_new_ship_gets_its_own_lists_and_the_first_aircraft_file_can_be_made()
    {
        var tools = Open();
        Assert.Null(tools.m_InfoPlane);
        tools.OnNewShip();
        Assert.Equal(1, tools.m_SelectingId);
        tools.m_InputFieldHP!.Text = "7";
        tools.m_InputFieldDamage!.Text = "11";
        tools.m_InputFieldSlot!.Text = "";
        // With no aircraft on file the first save must still work, even for a level that names no
        // slot.
        Assert.True(tools.OnSaveShip());
        Assert.Equal([7], Stored(1).m_HPs);

        LE_PlayerDemo.m_Instance!.AddSlot();
        // Slot 1 exists only since AddSlot, so the number is now kept.
        tools.m_InputFieldSlot.Text = "1";
        Assert.True(tools.OnSaveShip());
        tools.OnNewShip();
        Assert.Equal(2, tools.m_SelectingId);
        // Starting ship 2 must not clear or reuse the lists of ship 1, whose health and single
        // bullet level are still there.
        Assert.Equal([7], tools.m_ListPlayerInfo[1].m_HPs);
        Assert.Single(tools.m_ListPlayerInfo[1].m_BulletSlot);
        // The stored ship keeps a slot list separate from the one the demo edits; if they were
        // shared, changing slots for ship 2 would change ship 1.
        Assert.NotSame(tools.m_ListPlayerInfo[1].m_SlotInfo, LE_PlayerDemo.m_Instance.m_dSlotInfos);
    }

    [Fact]
    public void Removing_a_slot_in_the_demo_renumbers_the_bullet_levels()
    {
        assets.WriteResource("PlaneInfo/1.json", Plane);
        var tools = Open();
        LE_PlayerDemo.m_Instance!.Remove(0);
        // Removing index 0 takes away slot 1. It leaves the first level, slot 2 becomes 1 and slot
        // 3 becomes 2, so [[1, 2], [3]] turns into [[1], [2]]. The text field must follow, or the
        // next save would bring the old numbers back.
        Assert.Equal([[1], [2]], tools.m_BulletSlot);
        Assert.Equal("1", tools.m_InputFieldSlot!.Text);
        Assert.Equal(2, LE_PlayerDemo.m_Instance.m_dSlotInfos.Count);
    }

    [Fact]
    public void The_slot_rows_scroll_far_enough_to_reach_the_last_of_many_slots()
    {
        assets.WriteResource("PlaneInfo/1.json", Plane);
        Open();
        var demo = LE_PlayerDemo.m_Instance!;
        // Nine new slots and the three from the file make the 12 rows expected below.
        for (int i = 0; i < 9; i++) demo.AddSlot();
        host!.Step();
        var rows = demo.m_ScrollContent!.GetComponent<RectTransform>()!;
        var scroll = rows.Object.Parent!.GetComponent<ScrollRect>()!;
        Assert.Same(rows, scroll.Content);
        Assert.True(rows.SizeDelta.Y >= 12 * LE_PlayerSlotInfo.RowHeight, $"rows holder {rows.SizeDelta.Y} high for 12 rows");
    }

    [Fact]
    public void The_levels_text_shows_every_one_of_fifty_levels_and_scrolls_down_to_the_last()
    {
        var values = string.Join(", ", Enumerable.Range(1, 50));
        // Fifty levels with three lines each make the 150 lines of the label. The value equals the
        // level number, so the end of the text shows whether level 50 is there.
        assets.WriteResource("PlaneInfo/1.json", $$"""{"m_HPs": [{{values}}], "m_Damages": [{{values}}], "m_BulletSlot": [[1]], "m_SlotInfo": [{"m_FireSpeed": 0.5}]}""");
        var tools = Open();
        host!.Step();
        var text = tools.m_TextInfo!;
        Assert.Equal("Level:1/50", tools.m_TextLevel!.Text);
        Assert.EndsWith("Level:50\n-HP:50\n-Damage:50\n", text.Text);
        // The label is as tall as its 150 lines, so none is cut off; the panel scrolls over it.
        Assert.True(text.RectTransform.Rect.Height >= text.PreferredHeight - 0.5f, $"{text.RectTransform.Rect.Height} high for {text.PreferredHeight}");
        // The label sits in the content object, which sits in the scroll rectangle, hence the two
        // steps up.
        var scroll = text.Object.Parent!.Parent!.GetComponent<ScrollRect>()!;
        Assert.Same(text.Object.Parent.GetComponent<RectTransform>(), scroll.Content);

        // A normalized position of 0 is the bottom end of the scroll range.
        scroll.VerticalNormalizedPosition = 0f;
        host.Step();
        Span<Vector2> label = stackalloc Vector2[4], view = stackalloc Vector2[4];
        text.RectTransform.GetWorldCorners(label);
        scroll.Viewport!.GetWorldCorners(view);
        // Corners 0 and 2 are diagonally opposite, so the smaller and larger Y of the two give the
        // bottom and top edges. If the label's bottom lies inside the viewport, the last line can
        // be reached.
        float labelBottom = Math.Min(label[0].Y, label[2].Y), viewBottom = Math.Min(view[0].Y, view[2].Y), viewTop = Math.Max(view[0].Y, view[2].Y);
        Assert.InRange(labelBottom, viewBottom, viewTop);
    }

    [Fact]
    public void Every_slot_figure_of_a_shipped_aircraft_fits_its_field()
    {
        assets.WriteResource("PlaneInfo/1.json", File.ReadAllText(Path.Combine(TestHosts.ShippedAssets, "Resources", "PlaneInfo", "1.json")));
        Open();
        var fields = LE_PlayerDemo.m_Instance!.m_SlotInfos.SelectMany(r => r.Object.GetComponentsInChildren<InputField>()).ToList();
        // This figure shows that the real slot values have reached the fields. Without it, the
        // check on the next line would also pass on an empty list.
        Assert.Contains(fields, f => f.Text == "-0.45");
        Assert.All(fields, f => Assert.True(f.TextComponent!.PreferredWidth <= f.TextComponent.RectTransform.Rect.Width, $"'{f.Text}' is cut off"));
    }

    [Fact]
    public void A_field_that_is_not_a_whole_number_turns_red_and_nothing_is_written()
    {
        assets.WriteResource("PlaneInfo/1.json", Plane);
        var tools = Open();
        tools.m_InputFieldSlot!.Text = "1;2";
        Assert.False(tools.OnSaveShip());
        // The colour is read from the image on the same object as the input field, so it is the
        // faulty field itself that turns red.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tools.m_InputFieldSlot.GetComponent<Image>()!.Color);
        Assert.Equal([[1, 2], [3]], Stored(1).m_BulletSlot);
    }

    /// <summary>
    /// Two missions exist here. An empty or unreadable mission falls back to 1, and 999 comes down
    /// to 2, the last one. A plane of -4 is raised to 1, while 3 exists and is kept.
    /// </summary>
    [Theory]
    [InlineData("", "3", 1, 3)]
    [InlineData("999", "-4", 2, 1)]
    [InlineData("x", "99", 1, 1)]
    public void The_test_flight_clamps_typed_numbers_to_what_exists(string mission, string plane, int expectedMission, int expectedPlane)
    {
        assets.WriteResource("PlaneInfo/1.json", Plane);
        assets.WriteResource("PlaneInfo/2.json", Plane);
        assets.WriteResource("PlaneInfo/3.json", Plane);
        assets.WriteResource("LevelInfo/1.json", """{"m_ID": 1, "m_InfoWaves": []}""");
        assets.WriteResource("LevelInfo/2.json", """{"m_ID": 2, "m_InfoWaves": []}""");
        if (plane == "99") File.Delete(Path.Combine(assets.Path, "Resources", "PlaneInfo", "2.json"));
        host = TestHosts.Create(assetsDirectory: assets.Path);
        // The hub scene is registered only with the developer option, so it has to be on here.
        new EditorBootstrap(developer: true).Register(host.Engine);
        host.Engine.Scenes.Register("game", _ => { });
        host.Engine.Scenes.LoadNow(GameMakerHub.Name);
        host.Step(2);
        var hub = host.Engine.FindFirst<LE_GameMaker>()!;
        hub.m_InputLevel!.Text = mission;
        hub.m_InputPlane!.Text = plane;
        hub.OnFly();
        // The chosen numbers are handed over in static fields of GameController, and a test flight
        // starts at wave 1.
        Assert.Equal((expectedMission, 1, plane == "99" ? 2 : expectedPlane), (GameController.m_CurrentMission, GameController.m_CurrentWave, GameController.m_CurrentPlane));
    }

    [Fact]
    public void The_hub_exists_only_with_the_developer_option()
    {
        host = TestHosts.Create(assetsDirectory: assets.Path);
        new EditorBootstrap().Register(host.Engine);
        Assert.False(host.Engine.Scenes.IsRegistered(GameMakerHub.Name));
        Assert.True(host.Engine.Scenes.IsRegistered(ToolsPlayerScene.Name));
    }

    [Theory]
    [InlineData(false, "game")]
    [InlineData(true, "GameMaker")]
    public void The_tools_back_buttons_lead_to_a_scene_that_exists(bool developer, string expected)
    {
        host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        new EditorBootstrap(developer).Register(host.Engine);
        // An empty scene under this name is enough, since only the name of the active scene is
        // checked.
        host.Engine.Scenes.Register("game", _ => { });
        foreach (var tool in new[] { ToolsEnemyScene.Name, ToolsPlayerScene.Name })
        {
            host.Engine.Scenes.LoadNow(tool);
            host.Step(2);
            // The button is found by its caption. Single fails if a tool has no such button or
            // more than one.
            var back = host.Engine.FindAll<Swarmbreaker.Engine.Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == "Back");
            back.OnClick.Raise();
            // The scene is checked only after stepping, which gives the change time to take
            // effect.
            host.Step(2);
            Assert.Equal(expected, host.Engine.Scenes.ActiveScene.Name);
            Assert.False(host.Log.Contains("is not registered"));
        }
    }
}
