/*
 * These tests drive the bug definition editor through a LevelEditorFixture: they fill its fields,
 * draw path nodes with right clicks, and then save. Results are checked in the static DrovicData
 * store, in the text of BugData.json and in the error log, because a refused save must leave the
 * stored data alone. A definition refers to its path by index into DrovicData.Paths, so several
 * definitions can share one path. The later tests cover which fields a kind enables, the body
 * picker and the previewer's names.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class BugCreatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// fixture.
    /// </summary>
    private readonly LevelEditorFixture editor = new();

    public void Dispose() => editor.Dispose();

    private BugCreator Creator => editor.Creator;

    /// <summary>
    /// Each right click adds one node to the path being drawn. The points are off the grid on
    /// purpose: they are stored as (0, 0.27) and (1.08, 2.43).
    /// </summary>
    private void DrawTwoNodes()
    {
        editor.RightClick(new Vector2(0.3f, 0.3f));
        editor.RightClick(new Vector2(1.3f, 2.3f));
    }

    [Fact]
    public void A_new_definition_saves_only_as_new_once_its_path_has_two_nodes()
    {
        Creator.NewBug();
        Assert.Equal(("-1", "1", "1", "-1"), (Creator.BugInfo_Id!.Text, Creator.BugInfo_Hp!.Text, Creator.BugInfo_Speed!.Text, Creator.BugInfo_Path!.Text));
        Assert.False(Creator.Btn_Save!.Interactable);
        // The refusal comes from the missing path, as the log entry shows; the same call succeeds
        // once two nodes are drawn.
        Assert.False(Creator.SaveAsNew());
        Assert.True(editor.Host.Log.Contains("not have any path", LogType.Error));

        DrawTwoNodes();
        // A new path is appended, so the count before saving is the index it will get.
        int paths = DrovicData.Paths.Count;
        Assert.True(Creator.SaveAsNew());
        Assert.Equal(9, Creator.BugInfo.Id);
        Assert.Equal(paths, DrovicData.BugInfos[9].PathId);
        Assert.Equal(["(0, 0.27)", "(1.08, 2.43)"], DrovicData.Paths[paths].AirLine!.Select(p => p.ToString()));
        Assert.Contains("\"Id\": 9", editor.ResourceText("BugData.json"));
    }

    [Fact]
    public void Saving_under_an_id_of_another_definition_is_refused()
    {
        Creator.SetBug(DrovicData.BugInfos[5]);
        Creator.BugInfo_Id!.Text = "6";
        Creator.BugInfo_Hp!.Text = "99";
        Assert.False(Creator.Save());
        // The HP of 99 was typed for definition 5. Definition 6 keeping its 20 shows that the
        // refused save did not overwrite it.
        Assert.Equal(20, DrovicData.BugInfos[6].Hp);
        Assert.True(editor.Host.Log.Contains("Bug id 6 belongs to another definition", LogType.Error));

        // Going back to the definition's own id is not a clash, so the same edit now goes through.
        Creator.BugInfo_Id.Text = "5";
        Assert.True(Creator.Save());
        Assert.Equal(99, DrovicData.BugInfos[5].Hp);
    }

    [Theory]
    [InlineData("Id", "")]
    [InlineData("Hp", "-")]
    [InlineData("Speed", "1,5")]
    [InlineData("Bullets per minute", "")]
    public void A_field_that_does_not_read_stores_nothing_and_is_named(string field, string text)
    {
        Creator.SetBug(DrovicData.BugInfos[5]);
        var input = field switch
        {
            "Id" => Creator.BugInfo_Id,
            "Hp" => Creator.BugInfo_Hp,
            "Speed" => Creator.BugInfo_Speed,
            _ => Creator.Input_BulletPerMin,
        };
        // A valid new HP is typed beside the faulty field. If the save stored fields one by one,
        // 77 would get through before the fault was found. In the Hp row the next line replaces it
        // with the faulty text.
        Creator.BugInfo_Hp!.Text = "77";
        input!.Text = text;
        string before = editor.ResourceText("BugData.json");
        // German uses the comma as its decimal sign, so "1,5" would read as a number there. The
        // save must refuse it whatever the culture.
        using (new CultureScope("de-DE")) Assert.False(Creator.Save());
        Assert.Equal(10, DrovicData.BugInfos[5].Hp);
        Assert.Equal(before, editor.ResourceText("BugData.json"));
        Assert.True(editor.Host.Log.Contains(field + " '" + input.Text + "'", LogType.Error));
    }

    [Fact]
    public void The_largest_id_of_an_empty_store_is_0()
    {
        DrovicData.BugInfos.Clear();
        // The method returns the next free id, one above the largest. With no definitions the
        // largest counts as 0, so the result is 1.
        Assert.Equal(1, BugCreator.GetBigId());
    }

    [Fact]
    public void Edit_path_rewrites_a_shared_path_and_gives_a_definition_without_one_its_new_path()
    {
        Creator.SetBug(DrovicData.BugInfos[5]);
        editor.RightClick(new Vector2(-2.3f, 5.3f));
        Assert.True(Creator.EditPath());
        // Definitions 5 and 8 both use path 0, so the node added through 5 also shows when the
        // path is read through 8.
        Assert.Equal(4, DrovicData.Paths[0].AirLine!.Count);
        Assert.Equal(4, DrovicData.BugInfos[8].AirLine().Count);

        // A PathId of -1 means that the definition has no path, so editing has to append one
        // instead of rewriting one.
        DrovicData.BugInfos[8].PathId = -1;
        Creator.SetBug(DrovicData.BugInfos[8]);
        DrawTwoNodes();
        int paths = DrovicData.Paths.Count;
        Assert.True(Creator.EditPath());
        Assert.Equal(paths, DrovicData.BugInfos[8].PathId);
        // The new index must reach the stored definition and also the one open in the editor, or a
        // later save would write -1 back.
        Assert.Equal(paths, Creator.BugInfo.PathId);
    }

    [Fact]
    public void The_kind_enables_its_own_fields()
    {
        Creator.OnBugInfoTypeChanged(1);
        Assert.Equal((false, false, false, true, true), (Creator.Input_EnemyType!.Interactable, Creator.Input_BulletType!.Interactable, Creator.Input_BulletPerMin!.Interactable, Creator.BugInfo_Weapon!.Interactable, Creator.BugInfo_Behaviour!.Interactable));
        Creator.OnBugInfoTypeChanged(2);
        Assert.False(Creator.Input_EnemyType.Interactable || Creator.BugInfo_Weapon.Interactable || Creator.BugInfo_Behaviour.Interactable);
    }

    [Theory]
    [InlineData(2, BugType.SpecialBug, 3)]
    [InlineData(0, BugType.Bug, 35)]
    public void The_body_picker_lists_the_entries_of_the_edited_kind_and_marks_the_body(int kind, BugType listed, int count)
    {
        Creator.SetBug(new BugInfo { BugInfoType = (BugInfoType)kind, Id = 5, Body = 2, PathId = 0 });
        Creator.OpenPanelSelectBody();
        // The list holds entries for more than one kind, so only those visible while the panel is
        // open are counted.
        var shown = Creator.BodySelect_List.Where(e => e.Object.ActiveInHierarchy).ToList();
        Assert.True(editor.Screen.Panel_SelectBody!.Object.ActiveSelf);
        Assert.Equal(count, shown.Count);
        Assert.All(shown, e => Assert.Equal(listed, e.BugType));
        // Exactly one entry may be marked, the one whose key equals the body of the definition
        // being edited.
        Assert.Equal([2], shown.Where(e => e.Indicator!.Enabled).Select(e => e.BugKey));

        // Picking an entry sets the body and closes the panel in one step.
        shown.Single(e => e.BugKey == 3).SelectButton!.OnClick.Raise();
        Assert.Equal(3, Creator.BugInfo.Body);
        Assert.False(editor.Screen.Panel_SelectBody.Object.ActiveSelf);
    }

    [Theory]
    // The body key does not decide: a converted special bug keeps its old body and flies as its Bug.
    [InlineData(BugInfoType.SPECIAL_BUG, 2, 3, "GREEN_KING_BUG")]
    [InlineData(BugInfoType.OBSOLETTE_BUG, 2, 0, "YELLOW_BUG")]
    public void The_previewer_names_the_kind_of_a_definition(BugInfoType kind, int bug, int body, string name) =>
        Assert.Equal(name, BugPreviewer.EnemyTypeText(new BugInfo { BugInfoType = kind, Bug = bug, Body = body }));
}
