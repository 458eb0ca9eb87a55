/*
 * Plays a designer's session in the level editor and checks what happens to placements, their
 * paths, warning markers, panels and stored data. xUnit builds a new instance for each test, so
 * each one gets its own LevelEditorFixture and disposes it afterwards. Most tests set
 * Model.LevelId to 1 first, which fills the placements and markers with known content, then send
 * presses, moves and keys through the fixture in world coordinates. Which tool reacts depends on
 * the current selection and on the Shift or Control key held, and several tests check that the
 * other tools stay untouched.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class PlacementTests : IDisposable
{
    private readonly LevelEditorFixture editor = new();

    public void Dispose() => editor.Dispose();

    /// <summary>
    /// Looks the placement up in the current list at each call, so an index can mean another
    /// placement after an insert or a delete.
    /// </summary>
    private BugInEditor View(int i) => editor.Placements.ListBug[i];

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_editor_opens_on_the_last_level_and_shows_its_wave()
    {
        // Assigning LevelId loads that level into the whole screen. Level 1 brings three
        // placements, two markers and a bomb text; level 2 has none of these, so what is left over
        // from level 1 must be cleared.
        editor.Model.LevelId = 1;
        Assert.Equal(3, editor.Placements.ListBug.Count);
        Near(new Vector2(-1, 1), View(0).Position);
        Assert.Equal(2, editor.Markers.Count);
        Assert.Equal("Wave health 120", editor.Screen.TextTotalWaveHealth!.Text);
        Assert.Equal("Level bugs 3", editor.Screen.TextTotalMissionBug!.Text);
        Assert.Equal("4,9", editor.Screen.InputBomb!.Text);
        Assert.Equal(["1", "2", "3"], editor.Screen.DropdownLevel!.Options.Select(o => o.Text));
        Assert.Equal("/2", editor.Screen.TextTotalLevel!.Text);

        editor.Model.LevelId = 2;
        Assert.Equal("", editor.Screen.InputBomb.Text);
        Assert.Empty(editor.Placements.ListBug);
    }

    [Fact]
    public void A_placement_moves_only_after_half_a_unit_and_keeps_its_offset_to_the_pointer()
    {
        editor.Model.LevelId = 1;
        // The press lies (0.2, 0.1) away from the placement at (-1, 1). That gap is kept while
        // dragging, so a pointer shift of 0.6 moves the placement to -0.4 instead of jumping to
        // the pointer.
        var press = new Vector2(-0.8f, 1.1f);
        editor.Press(press);
        Assert.Same(View(0), editor.Placements.CurrentBug);
        editor.Move(press + new Vector2(0.4f, 0f));
        Near(new Vector2(-1, 1), View(0).Position);
        editor.Move(press + new Vector2(0.6f, 0f));
        Near(new Vector2(-0.4f, 1f), View(0).Position);
        // The half-unit threshold counts only until the drag has begun. Coming back to 0.2 from
        // the press still moves the placement, to -0.8.
        editor.Move(press + new Vector2(0.2f, 0f));
        Near(new Vector2(-0.8f, 1f), View(0).Position);
        editor.Release(press);
    }

    [Fact]
    public void A_picked_definition_is_placed_after_three_units_of_drag_and_only_once()
    {
        editor.Model.LevelId = 1;
        var definition = DrovicData.BugInfos[7];
        // Raising the panel's event stands for a click on a list entry: it loads the definition
        // into the creator and arms the field for one placement.
        editor.Screen.PanelListBug!.OnSelectBug.Raise(definition);
        Assert.Equal(7, editor.Creator.BugInfo.Id);

        Assert.Contains("drag out of the green ring", editor.Screen.Status!.Text);
        Assert.Contains("arrow keys", editor.Screen.HelpText!.Text);

        var start = new Vector2(-2f, -3f);
        editor.Press(start);
        // 2.5 units is under the three-unit limit, so nothing is placed yet; the next move, to 3.2
        // units, passes it.
        editor.Move(start + new Vector2(0f, 2.5f));
        Assert.Equal(3, editor.Placements.ListBug.Count);
        // The ring the drag has to leave is drawn round the press.
        var ring = editor.Placements.SpawnRing!;
        Assert.True(ring.Object.ActiveInHierarchy);
        Near(start, ring.Transform.Position);
        // The ring's points are offsets from its own position, so the length of the first one is
        // the radius, which has to match the distance the drag is measured against.
        Assert.Equal(BugInEditorController.MinDistanceToSpawn, ring.GetPosition(0).Length(), 3);
        editor.Move(start + new Vector2(0f, 3.2f));
        Assert.Equal(4, editor.Placements.ListBug.Count);
        Assert.False(ring.Object.ActiveInHierarchy);
        Assert.StartsWith("Bug 7 placed", editor.Screen.Status.Text);
        Near(start + new Vector2(0f, 3.2f), View(3).Position);
        Assert.Same(View(3), editor.Placements.CurrentBug);
        // The same drag goes on moving the new placement, now without any threshold, until the
        // release.
        editor.Move(start + new Vector2(1f, 4f));
        Near(start + new Vector2(1f, 4f), View(3).Position);
        editor.Release(start + new Vector2(1f, 4f));

        // This drag covers four units, more than the limit, but the pick was used up by the first
        // placement, so the count stays at 4.
        editor.Drag(new Vector2(2.5f, -3.5f), new Vector2(2.5f, 0.5f));
        Assert.Equal(4, editor.Placements.ListBug.Count);
        Assert.Equal(7, editor.Placements.GetListBugInWave()[3].BugId);
        Assert.Equal("Id: 7\nTime Delay: 0", editor.Screen.Panel_ListBugInWave!.ListItem[3].Text!.Text);
    }

    [Fact]
    public void A_definition_clicked_in_the_list_is_placed_by_a_drag_in_the_field()
    {
        editor.Model.LevelId = 1;
        // A list started off the page boundary, as a designer types it.
        editor.Screen.PanelListBug!.InputFindId!.Text = "6";
        editor.Screen.PanelListBug.LoadListBug();
        editor.Host.Step();
        var item = editor.Screen.PanelListBug.ListItem.First(i => i.Object.ActiveInHierarchy);
        var shown = editor.Screen.PanelListBug.ListItem.Where(i => i.Object.ActiveSelf).Select(i => i.GetData()!.Id).ToList();
        // The list entry lies in screen space, so its centre goes straight to the engine's input
        // instead of through the fixture's world-coordinate helpers. Press and release are handled
        // in separate steps to make a click.
        var at = editor.Engine.Ui.ScreenRect(item.GetComponent<RectTransform>()!).Center;
        editor.Engine.Input.QueuePointerMove(at);
        editor.Engine.Input.QueuePointerDown(at);
        editor.Host.Step();
        editor.Engine.Input.QueuePointerUp(at);
        editor.Host.Step(2);
        Assert.True(editor.Placements.IsArmed);

        var count = editor.Placements.ListBug.Count;
        // The first leg is 2 units and the second brings the distance from the press to 3.5, so
        // the placement appears on the last move.
        editor.Drag(new Vector2(-2f, -3f), new Vector2(-2f, -1f), new Vector2(-2f, 0.5f));
        Assert.Equal(count + 1, editor.Placements.ListBug.Count);
        Assert.Equal(item.GetData()!.Id, editor.Placements.GetListBugInWave()[^1].BugId);
        // The list the definition was picked from stays, for picking the next one.
        Assert.Equal(shown, editor.Screen.PanelListBug.ListItem.Where(i => i.Object.ActiveSelf).Select(i => i.GetData()!.Id));
    }

    [Fact]
    public void Arrows_nudge_the_selection_by_0_54_off_the_grid_and_Delete_removes_it()
    {
        editor.Model.LevelId = 1;
        // Selects through the handler of the wave list, the third entry at (2, 3). Two steps
        // right, one up and one left leave +0.54 on each axis; since (2, 3) is no grid point, the
        // result shows that nudging adds to the position and does not snap.
        editor.Placements.OnWaveBugInListSelectedHandler(2);
        editor.Tap(Key.Right);
        editor.Tap(Key.Right);
        editor.Tap(Key.Up);
        editor.Tap(Key.Left);
        Near(new Vector2(2f + 0.54f, 3f + 0.54f), View(2).Position);
        Assert.Equal(new MyVector2(2.54, 3.54).ToString(), editor.Placements.GetListBugInWave()[2].SpawnPosition!.ToString());

        var creatorNodes = editor.Creator.NodeCount;
        // Deleting also has to clear what pointed at the placement: the current selection, the
        // info panel and the index in the wave list.
        editor.Tap(Key.Delete);
        Assert.Equal(2, editor.Placements.ListBug.Count);
        Assert.Null(editor.Placements.CurrentBug);
        Assert.Null(editor.Screen.PanelBugInWaveInfo!.Info);
        Assert.Equal(-1, editor.Screen.Panel_ListBugInWave!.CurrentIndex);
        // The key went to the placements alone: the bug creator's path is untouched.
        Assert.Equal(creatorNodes, editor.Creator.NodeCount);
    }

    [Fact]
    public void A_flipped_placement_draws_its_path_mirrored_and_reads_it_back_unmirrored()
    {
        editor.Model.LevelId = 1;
        var view = View(0);
        view.BugInWave.FlipX = true;
        editor.Placements.Select(view);
        // The spline runs in the opposite order to GetNodes: nodes[0] sits on the placement and
        // matches the stored (0, 0), while nodes[2] matches the stored (-2, 4). With FlipX that
        // last offset becomes (2, 4), which puts the node at (1, 5).
        var nodes = view.NodeCreator!.spline!.nodes.Select(n => n.Position).ToList();
        Assert.Equal(3, nodes.Count);
        Near(new Vector2(-1, 1), nodes[0]);
        Near(new Vector2(-1 + 1, 1 + 2), nodes[1]);
        Near(new Vector2(-1 + 2, 1 + 4), nodes[2]);
        // Reading back undoes the mirroring, so saving a flipped placement does not write a
        // mirrored path into the shared path data.
        Assert.Equal(["(-2, 4)", "(-1, 2)", "(0, 0)"], view.GetNodes().Select(p => p.ToString()));

        view.BugInWave.FlipX = false;
        view.BugInWave.FlipY = true;
        editor.Placements.Select(view);
        // FlipY turns the offset (-2, 4) into (-2, -4), so from (-1, 1) the node lands at (-3,
        // -3); the -8 is twice the height of 4.
        Near(new Vector2(-1 - 2, 1 + 4 - 8), view.NodeCreator.spline.nodes[2].Position);
        Assert.Equal(["(-2, 4)", "(-1, 2)", "(0, 0)"], view.GetNodes().Select(p => p.ToString()));
    }

    [Fact]
    public void Each_click_and_key_acts_in_one_tool_only()
    {
        editor.Model.LevelId = 1;
        editor.Press(new Vector2(1f, 1f));
        editor.Release(new Vector2(1f, 1f));
        Assert.Same(View(1), editor.Placements.CurrentBug);
        // The selection shows its definition (and its path) in the bug creator.
        int creatorNodes = editor.Creator.NodeCount;
        Assert.Equal(3, creatorNodes);

        // A right click with a selection clears it and adds no node to the bug creator's path.
        editor.RightClick(new Vector2(0.3f, 0.3f));
        Assert.Null(editor.Placements.CurrentBug);
        Assert.Equal(creatorNodes, editor.Creator.NodeCount);

        // With nothing selected the right click belongs to the bug creator.
        editor.RightClick(new Vector2(0.3f, 0.3f));
        Assert.Equal(creatorNodes + 1, editor.Creator.NodeCount);
        Near(new Vector2(0f, 0.27f), editor.Creator.NodeCreator!.spline!.nodes[^1].Position);

        // Shift with a press on a placement makes a warning marker there; the placement neither gets selected nor moves.
        editor.Hold(Key.LeftShift);
        editor.Drag(new Vector2(-1f, 1f), new Vector2(-1f, 2f));
        editor.Let(Key.LeftShift);
        editor.Host.Step();
        Assert.Null(editor.Placements.CurrentBug);
        Near(new Vector2(-1, 1), View(0).Position);
        Assert.Equal(3, editor.Markers.Count);
        Assert.NotNull(editor.Markers.CurrentWarning);

        // Delete with a marker selected removes the marker only.
        editor.Tap(Key.Delete);
        Assert.Equal(2, editor.Markers.Count);
        Assert.Null(editor.Markers.CurrentWarning);
        Assert.Equal(3, editor.Placements.ListBug.Count);
        Assert.Equal(creatorNodes + 1, editor.Creator.NodeCount);
    }

    [Fact]
    public void Control_edits_the_selected_placements_path_nodes()
    {
        editor.Model.LevelId = 1;
        var view = View(0);
        editor.Placements.Select(view);
        // Control hands right click, Delete and drag to the path of the selected placement;
        // without it the same right click would clear the selection and Delete would remove the
        // placement.
        editor.Hold(Key.LeftControl);
        editor.RightClick(new Vector2(-2.3f, 5.3f));
        Assert.Equal(4, view.NodeCount);
        editor.Tap(Key.Delete);
        Assert.Equal(3, view.NodeCount);
        Assert.Same(view, editor.Placements.CurrentBug);

        // A node dragged past half a unit follows the pointer; the path stays anchored at the placement.
        var node = view.NodeCreator!.spline!.nodes[2];
        var at = node.Position;
        editor.Press(at);
        // Node drags have a threshold of their own: 0.3 leaves the node in place, and 1 moves it
        // by the full distance.
        editor.Move(at + new Vector2(0.3f, 0f));
        Near(at, view.NodeCreator.spline.nodes[2].Position);
        editor.Move(at + new Vector2(1f, 0f));
        Near(at + new Vector2(1f, 0f), view.NodeCreator.spline.nodes[2].Position);
        editor.Release(at + new Vector2(1f, 0f));
        editor.Let(Key.LeftControl);
        editor.Host.Step();
        // Only the first point changes, from (-2, 4) to (-1, 4), because nodes[2] is the first
        // point in stored order. The end at (0, 0) stays, as it is the placement itself.
        Assert.Equal(["(-1, 4)", "(-1, 2)", "(0, 0)"], view.GetNodes().Select(p => p.ToString()));

        editor.Hold(Key.LeftControl);
        // Three nodes are left and Delete is pressed four times: the count stops at 1, and the
        // extra presses do not fall through to the placement.
        for (int i = 0; i < 4; i++) editor.Tap(Key.Delete);
        Assert.Equal(1, view.NodeCount);
        Assert.Equal(3, editor.Placements.ListBug.Count);
    }

    [Fact]
    public void Storing_a_path_as_new_moves_only_this_waves_definitions_of_the_old_path()
    {
        editor.Model.LevelId = 1;
        editor.Placements.Select(View(0));
        // The new path is appended, so its id equals the number of paths before the call.
        // Definitions 5 and 6 move to it, while 7 keeps path 1 and 8 keeps path 0.
        int before = DrovicData.Paths.Count;
        Assert.True(editor.Placements.UpdatePathAsNew());
        Assert.Equal(before, DrovicData.BugInfos[5].PathId);
        Assert.Equal(before, DrovicData.BugInfos[6].PathId);
        Assert.Equal(1, DrovicData.BugInfos[7].PathId);
        Assert.Equal(0, DrovicData.BugInfos[8].PathId);
        // Stripping the spaces and putting one back after the key makes the comparison independent
        // of how the JSON file is laid out.
        Assert.Contains("\"PathId\": " + before, editor.ResourceText("BugData.json").Replace(" ", "").Replace("\"PathId\":", "\"PathId\": "));

        // Without a selection there is no path to store: the call returns false and logs an error.
        editor.Placements.Select(null);
        Assert.False(editor.Placements.UpdatePathAsNew());
        Assert.True(editor.Host.Log.Contains("not have any path", LogType.Error));
    }

    [Fact]
    public void An_override_body_shows_its_picture_and_survives_an_edit_of_the_delay()
    {
        editor.Model.LevelId = 1;
        var dictionary = DrovicEditorData.Dictionary;
        Assert.Equal(dictionary.GetBodySprite(BugInfoType.OBSOLETTE_BUG, 1), View(0).Picture!.SpriteName);
        Assert.Equal(dictionary.GetBodySprite(BugInfoType.OBSOLETTE_BUG, (int)EnemyType.RED_BUG), View(1).Picture!.SpriteName);

        // The body picked on the screen is set to a different one on purpose. Saving the delay
        // must keep the placement's own RED_BUG and not take over the picked GREEN_BUG.
        editor.Screen.SelectBody((int)EnemyType.GREEN_BUG);
        editor.Placements.Select(View(1));
        var panel = editor.Screen.PanelBugInWaveInfo!;
        panel.InputTimeDelay!.Text = "1.5";
        Assert.True(panel.UpdateData());
        Assert.Equal((1.5f, EnemyType.RED_BUG), (View(1).BugInWave.TimeDelay, View(1).BugInWave.OverrideBody));

        // C with the override toggle on gives the placement the picked body.
        panel.IsOnToggle!.IsOn = true;
        editor.Tap(Key.C);
        Assert.Equal(EnemyType.GREEN_BUG, View(1).BugInWave.OverrideBody);
        Assert.Equal(dictionary.GetBodySprite(BugInfoType.OBSOLETTE_BUG, (int)EnemyType.GREEN_BUG), View(1).Picture!.SpriteName);
    }

    [Fact]
    public void Panel_numbers_are_read_in_the_invariant_culture_and_a_bad_field_writes_nothing()
    {
        editor.Model.LevelId = 1;
        editor.Placements.Select(View(0));
        var panel = editor.Screen.PanelBugInWaveInfo!;
        // German uses the comma as decimal separator, so under this culture a culture-dependent
        // parse would accept \"2,5\" and misread \"2.25\". The invariant rules have to give the
        // reverse result.
        using (new CultureScope("de-DE"))
        {
            panel.InputTimeDelay!.Text = "2.25";
            panel.InputGroupId!.Text = "3";
            Assert.True(panel.UpdateData());
            Assert.Equal((2.25f, 3), (View(0).BugInWave.TimeDelay, View(0).BugInWave.GroupId));

            panel.InputTimeDelay.Text = "2,5";
            // The group id 4 is valid, but it must not be stored because the delay beside it
            // fails: all fields are parsed before any is written, so delay and group stay at 2.25
            // and 3.
            panel.InputGroupId.Text = "4";
            Assert.False(panel.UpdateData());
            Assert.Equal((2.25f, 3), (View(0).BugInWave.TimeDelay, View(0).BugInWave.GroupId));
            Assert.True(editor.Host.Log.Contains("Time delay '2,5' is not a number", LogType.Error));

            var wave = editor.Screen.PanelWaveInfo!;
            wave.Input_TimeDelayMoveWave!.Text = "x";
            Assert.False(editor.Screen.SaveWave());
            Assert.DoesNotContain("\"m_TimeDelayMoveWave\": 0.5", editor.ResourceText("LevelInfo/1.json"));
        }
    }

    [Fact]
    public void The_definition_list_shows_a_bounded_page_of_stored_ids_in_order()
    {
        // The first argument is the lowest id wanted and the second the number of entries. Ids
        // missing from the store are skipped, a negative number gives an empty list, and
        // int.MaxValue must not overflow when added to the start id.
        Assert.Equal([5, 6, 7], Panel_ListBug.GetListBug(5, 3).Select(b => b.Id));
        Assert.Equal([5, 6, 7, 8], Panel_ListBug.GetListBug(1, 20).Select(b => b.Id));
        Assert.Empty(Panel_ListBug.GetListBug(1, -4));
        Assert.Equal([8], Panel_ListBug.GetListBug(8, int.MaxValue).Select(b => b.Id));
        var list = editor.Screen.PanelListBug!;
        // Id 47 belongs to the page that starts at 41, so the start field shows 41 and not the id
        // asked for. An excessive quantity is cut down to MaxQuantity when it is read.
        list.ShowPageOf(47);
        Assert.Equal("41", list.InputFindId!.Text);
        list.InputFindQuanity!.Text = "100000";
        Assert.Equal(Panel_ListBug.MaxQuantity, list.GetFindQuanity());
    }

    [Fact]
    public void The_flight_preview_waits_the_delay_flies_the_path_and_lands_on_the_placement()
    {
        editor.Model.LevelId = 1;
        var view = View(0);
        view.BugInWave.TimeDelay = 0.5f;
        editor.Placements.Fly(1f);
        // At 0.4 s the delay of 0.5 s still runs, and both the flying bug and the static picture
        // are hidden. At 0.7 s the bug is in the air.
        editor.Host.StepSeconds(0.4);
        Assert.False(view.Bug!.Object.ActiveSelf);
        Assert.False(view.Picture!.Enabled);
        editor.Host.StepSeconds(0.3);
        Assert.True(view.Bug.Object.ActiveSelf);
        // Three points at speed 1: the preview ends 3 / (2 x 1) = 1.5 s after the delay.
        editor.Host.StepSeconds(1.1);
        Assert.True(view.IsFlying);
        Assert.True(Vector2.Distance(view.Position, view.Bug.Transform.Position) < 0.01f);
        editor.Host.StepSeconds(0.5);
        Assert.False(view.IsFlying);
        Assert.True(view.Picture.Enabled);
        Assert.False(view.Bug.Object.ActiveSelf);
    }

    [Fact]
    public void The_camera_zooms_between_0_1_and_19()
    {
        var cam = editor.Screen.m_Camera!;
        // The loop counts are large enough to run into each limit. A positive amount shrinks the
        // view to 0.1 and a negative one widens it to 19, and the camera ends up on the point
        // passed in.
        for (int i = 0; i < 40; i++) DrovicLevelEditor.Zoom(cam, 1f, new Vector2(3f, 4f));
        Assert.Equal(0.1f, cam.OrthographicSize, 4);
        Near(new Vector2(3f, 4f), cam.Transform.Position);
        for (int i = 0; i < 60; i++) DrovicLevelEditor.Zoom(cam, -1f, default);
        Assert.Equal(19f, cam.OrthographicSize, 4);
        Near(Vector2.Zero, cam.Transform.Position);
    }
}
