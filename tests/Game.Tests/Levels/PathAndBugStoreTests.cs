/*
 * Checks how DrovicData loads, edits and saves the path and bug lists by comparing its in-memory
 * state with the JSON on disk. The constructor writes two paths and the bugs 7 and 8 to a
 * temporary folder, then starts a headless host on it. Each test first calls Load with that host's
 * engine, and its edits then build on those entries. SavedPaths and SavedBugs parse the files
 * afresh on each call, so they show what a save really wrote.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Levels;

public sealed class PathAndBugStoreTests : IDisposable
{
    private readonly TempFolder assets = new();
    private readonly HeadlessHost host;

    public PathAndBugStoreTests()
    {
        assets.WriteResource("PathData.json", GameJson.Write(new List<DrovicPath> { Path(0, 5), Path(1, 5) }));
        assets.WriteResource("BugData.json", GameJson.Write(new List<BugInfo> { new() { Id = 7, Hp = 10 }, new() { Id = 8, Hp = 20 } }));
        host = TestHosts.Create(assetsDirectory: assets.Path);
    }

    public void Dispose()
    {
        // The host uses the folder as its assets directory, so it is disposed while the folder
        // still exists.
        host.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void The_assets_are_read_once_and_later_edits_in_memory_are_kept()
    {
        DrovicData.Load(host.Engine);
        Assert.Equal(2, DrovicData.Paths.Count);
        Assert.Equal([7, 8], DrovicData.BugInfos.Keys.Order());

        DrovicData.AddPath(Path(2, 5), save: false);
        DrovicData.AddBug(new BugInfo { Id = 9 }, save: false);
        // Another text on disk is not read again by a second load.
        assets.WriteResource("PathData.json", "[]");
        assets.WriteResource("BugData.json", "[]");
        DrovicData.Load(host.Engine);

        // Had the second load read the emptied files, the lists would be empty; three paths and
        // bug 9 show that the first load's state stayed.
        Assert.Equal(3, DrovicData.Paths.Count);
        Assert.Equal([7, 8, 9], DrovicData.BugInfos.Keys.Order());
    }

    [Fact]
    public void Path_edits_return_the_index_and_write_the_file_only_when_asked()
    {
        DrovicData.Load(host.Engine);
        // Ten unsaved additions take the indexes 2 to 11, so memory holds 12 paths while the file
        // still holds two.
        for (int i = 2; i < 12; i++) DrovicData.AddPath([new MyVector2(i, 0)], save: false);
        Assert.Equal(2, SavedPaths().Count);

        // Index -1 names no path, so the update appends one and returns its new index, 12.
        Assert.Equal(12, DrovicData.UpdatePath(-1, [new MyVector2(12, 0)], save: false));
        Assert.Equal(2, SavedPaths().Count);

        Assert.Equal(0, DrovicData.UpdatePath(0, [new MyVector2(30, 0)], save: true));
        var saved = SavedPaths();
        // A save writes the whole list, so the 11 paths added without one reach the file too.
        // Index 1 keeps its x of 1, which shows that index 0 alone was replaced.
        Assert.Equal(13, saved.Count);
        Assert.Equal((30.0, 1.0), (saved[0].AirLine[0].x, saved[1].AirLine[0].x));

        Assert.Equal(13, DrovicData.AddPath(Path(40, 0), save: true));
        saved = SavedPaths();
        Assert.Equal(14, saved.Count);
        Assert.Equal(40, saved[13].AirLine[0].x);

        // EditPath takes no save flag and writes the file itself; it replaces in place, so the
        // count stays at 14.
        Assert.True(DrovicData.EditPath(1, Path(50, 0)));
        Assert.Equal(50, SavedPaths()[1].AirLine[0].x);
        Assert.Equal(50, DrovicData.Paths[1].AirLine[0].x);
        Assert.Equal(14, DrovicData.Paths.Count);
    }

    [Fact]
    public void A_bug_id_already_held_is_refused_and_an_edit_replaces_it_and_saves()
    {
        DrovicData.Load(host.Engine);

        Assert.False(DrovicData.AddBug(new BugInfo { Id = 7, Hp = 99 }, save: true));
        Assert.True(host.Log.Contains("Already contains7", LogType.Error));
        Assert.Equal(10, DrovicData.BugInfos[7].Hp);
        Assert.Equal(2, SavedBugs().Count);

        Assert.True(DrovicData.AddBug(new BugInfo { Id = 9, Hp = 30 }, save: false));
        Assert.Equal(2, SavedBugs().Count);
        Assert.True(DrovicData.AddBug(new BugInfo { Id = 10, Hp = 40 }, save: true));
        // Bug 9 was added unsaved, yet it is in the file now because saving bug 10 writes the
        // whole set.
        Assert.Equal([7, 8, 9, 10], SavedBugs().Select(b => b.Id).Order());

        Assert.True(DrovicData.EditBug(8, new BugInfo { Id = 8, Hp = 77 }));
        var saved = SavedBugs();
        Assert.Equal(4, saved.Count);
        Assert.Equal(77, saved.Single(b => b.Id == 8).Hp);
        Assert.Equal(77, DrovicData.BugInfos[8].Hp);
        // BugList has to follow the edit as well: the old entry for id 8 must not stay beside the
        // new one.
        Assert.Single(DrovicData.BugList, b => b.Id == 8);

        // A definition saves itself: a copy under a held id replaces it, a new id joins; both write the file.
        var copy = DrovicData.BugInfos[9].Clone();
        copy.Hp = 31;
        copy.Save();
        new BugInfo { Id = 11, Hp = 50, Weapon = "NONE" }.Save();
        saved = SavedBugs();
        Assert.Equal([7, 8, 9, 10, 11], saved.Select(b => b.Id).Order());
        Assert.Equal((31, 50), (saved.Single(b => b.Id == 9).Hp, saved.Single(b => b.Id == 11).Hp));
        // Save stores the very object it is called on, not a copy, so later changes to that object
        // show in BugInfos.
        Assert.Same(copy, DrovicData.BugInfos[9]);
    }

    /// <summary>
    /// The first point's x serves as the path's mark in the assertions.
    /// </summary>
    private static DrovicPath Path(double x, double y) => new() { AirLine = [new MyVector2(x, y), new MyVector2(x, 0)] };

    private List<DrovicPath> SavedPaths() => GameJson.Read<List<DrovicPath>>(File.ReadAllText(assets.File("Resources/PathData.json")));

    private List<BugInfo> SavedBugs() => GameJson.Read<List<BugInfo>>(File.ReadAllText(assets.File("Resources/BugData.json")));
}
