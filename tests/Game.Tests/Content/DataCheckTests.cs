/*
 * Breaks a private copy of the shipped data files and checks what the game says about it. The
 * constructor copies the files to a temporary folder, a test rewrites one or more of them through
 * Break or Edit, and only then creates the host that reads them. The table of faults goes through
 * DataCheck.Run, which returns its findings as a list of problems. The other tests go through
 * GameContent.Load, which logs the trouble and carries on with defaults. As xUnit makes a new
 * instance for each test case, no fault leaks into the next one.
 */
using System.Text.Json.Nodes;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Content;

/// <summary>The data check on a copy of the shipped data with one fault put in.</summary>
public sealed class DataCheckTests : IDisposable
{
    /// <summary>
    /// Owned by this instance: filled by the constructor and deleted by Dispose after the test
    /// case.
    /// </summary>
    private readonly TempFolder assets = new();

    public DataCheckTests()
    {
        var from = Path.Combine(TestHosts.ShippedAssets, "Resources");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below Resources is kept, because the assets are looked up by it and the
            // messages name them by it.
            var to = Path.Combine(assets.Path, "Resources", Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Copy refuses to overwrite, which is fine as the folder starts empty.
            File.Copy(file, to);
        }
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Each row holds the fault's name, the asset's path below Resources without ".json", and a
    /// piece of the problem expected. The name must match a case in Break to the letter: without
    /// one the file is written back unharmed and the expected problem never appears. In the
    /// messages '$' is the root of the document, so '$[0].Hp' is the Hp of the first record.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "unknown member", "LevelInfo/7", "LevelInfo/7.json: unknown member '$.m_Golde'" },
        { "dangling bug id", "LevelInfo/3", "BugId 99999 names no bug definition" },
        { "dangling path id", "BugData", "PathId 240 names no path" },
        { "enumeration out of range", "BugData", "member '$[0].m_TypeBulletEnemy': 7 is not a TypeBulletEnemy" },
        { "slot out of range", "PlaneInfo/2", "m_BulletSlot[0] names slot 42" },
        { "member of the wrong type", "EndlessMissionConfig", "EndlessMissionConfig: member '$.UnlockEndless'" },
        { "text that is not JSON", "PriceManager", "PriceManager: member '$.BoosterPrices[0]'" },
        { "repeated bug id", "BugData", "is defined twice" },
        { "path of one point", "PathData", "path [0] has 1 points" },
        { "kill count past the level", "LevelInfo/12", "m_Shield drops at kill 5000" },
        { "missing price", "PriceManager", "FREEZE has no price" },
        { "wave time of no wave", "CampaignModeConfig", "names no wave of the mission" },
        { "bug name outside the table", "BugData", "behaviour 'PURPLE', which is no bug name; it is refused" },
        { "weapon firing a projectile without a pooler", "Entities/Weapons", "ProjectileKey SUPER_1 has no pooler" },
        { "boss whose last stage ends", "Entities/Monsters", "the last attack script must last until death" },
        { "template no file defines", "EnemyDictionary", "names template 'bosses/nope', which no entity file defines" },
        { "mission boss without a boss", "BossConfiguration", "BossConfiguration: member '$.BossSetups[1].BossKey': 77 is not a Boss. The default is used." },
        { "negative projectile radius", "Entities/Projectiles", "Entities/Projectiles: member '$[0].Radius': -0.5 is outside 0 to 10." },
        { "huge projectile scale", "Entities/Projectiles", "Entities/Projectiles: member '$[1].Scale': 1000000 is outside 0.01 to 20." },
        { "huge body", "Entities/BugBodies", "Entities/BugBodies: member '$[0].WeaponOffset.y': 100000 is outside -100 to 100." },
        { "huge path point", "PathData", "PathData: member '$[2].AirLine[1].x': 3000000000 is outside -100 to 100." },
        { "huge bug health", "BugData", "BugData: member '$[0].Hp': 2000000000 is outside 1 to 10000000." },
        { "placement without its group", "LevelInfo/7", "LevelInfo/7.json: member '$.m_InfoWaves[0].m_BugsInWave[0].GroupId' is missing." },
        { "level without its number", "LevelInfo/9", "LevelInfo/9.json: member '$.m_ID' is missing." },
        { "wheel without slices", "LuckySpinData", "LuckySpinData: Rewards is empty" },
        { "campaign member dropped", "CampaignModeConfig", "CampaignModeConfig: member '$.ModeLevelDatabase[3].HardReward' is missing. The default is used." },
        { "level list dropped", "LevelInfo/5", "LevelInfo/5.json: member '$.m_InfoWaves[1].m_BugsInWave' is missing." },
        { "negative weapon rate", "Entities/Weapons", "Entities/Weapons: member '$[0].Weapons[0].ShotEachRound': -3 is outside 0 to 1000." },
        { "negative placement delay", "LevelInfo/4", "LevelInfo/4.json: member '$.m_InfoWaves[0].m_BugsInWave[1].TimeDelay': -2 is outside 0 to 600." },
        { "tutorial step of no kind", "TutorialDescription", "TutorialDescription: member '$.TutorialSteps[0].TutorialActions[0].TutorialType': 99 is not a TutorialType." },
        { "price given as text", "PriceManager", "PriceManager: member '$.BoosterPrices[1].Price': is a text, not a number." },
        { "list given as a record", "EndlessMissionConfig", "EndlessMissionConfig: member '$.RandomRewards': is a record, not a list." },
        { "null aircraft table", "PlaneInfo/3", "PlaneInfo/3.json: member '$.m_HPs': is null, which it may not be." },
        { "placement resting under the top bar", "LevelInfo/3", "LevelInfo/3: m_InfoWaves[0].m_BugsInWave[2].SpawnPosition (1.2, 7) rests outside the play area clear of the HUD" },
        { "placement resting on the banner", "LevelInfo/3", "LevelInfo/3: m_InfoWaves[0].m_BugsInWave[2].SpawnPosition (1.2, -7.5) rests outside" },
        { "wave that never presses", "LevelInfo/2", "LevelInfo/2: m_InfoWaves[0]: no enemy of the wave shoots or moves toward the aircraft within 10 s" },
        { "text far too long", "BugData", "BugData: member '$[0].Behaviour': is a text of 20000 characters" },
        { "wheel slice of negative weight", "LuckySpinData", "LuckySpinData: member '$.Rewards[2].Weight': -1 is outside 0 to 1000000." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_data_fails_the_check_naming_asset_and_member(string fault, string asset, string expected)
    {
        var file = Path.Combine(assets.Path, "Resources", asset + ".json");
        // The file must be broken before the host exists, so that nothing can have read the sound
        // version.
        File.WriteAllText(file, Break(fault, File.ReadAllText(file)));
        using var host = TestHosts.Create(assetsDirectory: assets.Path);

        var check = DataCheck.Run(host.Engine);

        // Looks for one problem holding the text and allows others beside it, since a single fault
        // can upset several rules.
        Assert.Contains(check.Problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the text of a data file with the named fault put in. The paths and indexes rely on
    /// the shape of the shipped files; if an entry they name is gone, the test throws here instead
    /// of reaching the check.
    /// </summary>
    private static string Break(string fault, string text)
    {
        // Handled before parsing, because the result is cut off in the middle of a list and could
        // not be built as a tree.
        if (fault == "text that is not JSON") return "{ \"BoosterPrices\": [";
        var root = JsonNode.Parse(text)!;
        switch (fault)
        {
            case "unknown member": root["m_Golde"] = 3; break;
            case "dangling bug id": root["m_InfoWaves"]![0]!["m_BugsInWave"]![0]!["BugId"] = 99999; break;
            case "dangling path id": root[3]!["PathId"] = 240; break;
            case "enumeration out of range": root[0]!["m_TypeBulletEnemy"] = 7; break;
            // The slot entry is itself a list, so 42 goes in wrapped in one.
            case "slot out of range": root["m_BulletSlot"]![0] = new JsonArray(42); break;
            case "member of the wrong type": root["UnlockEndless"] = "ten"; break;
            // A JSON node can have only one parent, and adding the record itself would throw, so a
            // deep copy is added.
            case "repeated bug id": root.AsArray().Add(root[5]!.DeepClone()); break;
            // Points are taken from the front until one is left: a path of four goes to three,
            // two, then one.
            case "path of one point": root[0]!["AirLine"]!.AsArray().RemoveAt(0); while (root[0]!["AirLine"]!.AsArray().Count > 1) root[0]!["AirLine"]!.AsArray().RemoveAt(0); break;
            case "kill count past the level": root["m_Shield"] = new JsonArray(5000); break;
            // The entry at index 2 is the one the check then reports as FREEZE.
            case "missing price": root["BoosterPrices"]!.AsArray().RemoveAt(2); break;
            case "bug name outside the table": root[0]!["Behaviour"] = "PURPLE"; break;
            // The number is a known key, which the check reports by its name SUPER_1; what is
            // missing is a pooler for it.
            case "weapon firing a projectile without a pooler": root[0]!["Weapons"]![0]!["ProjectileKey"] = 71; break;
            case "boss whose last stage ends":
                // The boss is found by name, so the order of the file does not matter.
                // "AttackSripts" and "Agrument" are the spellings of the data and must stay as
                // they are.
                var scripts = root.AsArray().First(m => (string?)m!["Name"] == "bosses/tutorial_boss")!["AttackSripts"]!.AsArray();
                // Only the last script is changed, as the rule that a script must last until death
                // is about the last one.
                scripts[^1]!["BossStateChangeType"] = 2;
                scripts[^1]!["Agrument"] = 0.1;
                break;
            case "template no file defines": root["BossDescriptors"]![0]!["Prefab"] = "bosses/nope"; break;
            case "mission boss without a boss": root["BossSetups"]![1]!["BossKey"] = 77; break;
            case "negative projectile radius": root[0]!["Radius"] = -0.5; break;
            case "huge projectile scale": root[1]!["Scale"] = 1e6; break;
            case "huge body": root[0]!["WeaponOffset"]!["y"] = 100000; break;
            // Too large for a 32-bit integer, and the message must still print it in full, without
            // an exponent.
            case "huge path point": root[2]!["AirLine"]![1]!["x"] = 3e9; break;
            // Still fits a 32-bit integer, whose limit is 2,147,483,647, so it is the range rule
            // that refuses it and not the number's type.
            case "huge bug health": root[0]!["Hp"] = 2_000_000_000; break;
            // Removing the key gives "is missing"; a null value would be a different fault with
            // its own message, as for the aircraft table below.
            case "placement without its group": root["m_InfoWaves"]![0]!["m_BugsInWave"]![0]!.AsObject().Remove("GroupId"); break;
            case "level without its number": root.AsObject().Remove("m_ID"); break;
            case "wheel without slices": root["Rewards"] = new JsonArray(); break;
            case "wheel slice of negative weight": root["Rewards"]![2]!["Weight"] = -1; break;
            case "campaign member dropped": root["ModeLevelDatabase"]![3]!.AsObject().Remove("HardReward"); break;
            case "level list dropped": root["m_InfoWaves"]![1]!.AsObject().Remove("m_BugsInWave"); break;
            case "negative weapon rate": root[0]!["Weapons"]![0]!["ShotEachRound"] = -3; break;
            case "negative placement delay": root["m_InfoWaves"]![0]!["m_BugsInWave"]![1]!["TimeDelay"] = -2; break;
            case "tutorial step of no kind": root["TutorialSteps"]![0]!["TutorialActions"]![0]!["TutorialType"] = 99; break;
            case "price given as text": root["BoosterPrices"]![1]!["Price"] = "free"; break;
            // The list's place is taken by a record that holds a list, so the check must look at
            // the kind of the value itself.
            case "list given as a record": root["RandomRewards"] = new JsonObject { ["Rewards"] = new JsonArray() }; break;
            // Assigning null keeps the key and writes a JSON null, so the message is "is null" and
            // not "is missing".
            case "null aircraft table": root["m_HPs"] = null; break;
            // X stays the same in this case and the next; only the height differs, 7 for the top
            // bar and -7.5 for the banner.
            case "placement resting under the top bar": root["m_InfoWaves"]![0]!["m_BugsInWave"]![2]!["SpawnPosition"] = new JsonObject { ["x"] = 1.2, ["y"] = 7 }; break;
            case "placement resting on the banner": root["m_InfoWaves"]![0]!["m_BugsInWave"]![2]!["SpawnPosition"] = new JsonObject { ["x"] = 1.2, ["y"] = -7.5 }; break;
            case "wave that never presses":
                // Both parts are needed for a wave that does nothing: all its enemies become the
                // same bug, and the wave's own actions are emptied below.
                foreach (var bug in root["m_InfoWaves"]![0]!["m_BugsInWave"]!.AsArray()) bug!["BugId"] = 100;
                root["m_InfoWaves"]![0]!["m_Actions"] = new JsonArray();
                break;
            case "text far too long": root[0]!["Behaviour"] = new string('x', 20000); break;
            case "wave time of no wave":
                // The cast writes the condition as a number, the form the enumerations have
                // elsewhere in these files.
                root["ModeLevelDatabase"]![4]!["StarCondition3"] = new JsonObject { ["Condition"] = (int)StarCondition.TargetWaveWithTime, ["Agrument1"] = 40, ["Agrument2"] = 10 };
                break;
        }
        return root.ToJsonString();
    }

    [Fact]
    public void A_member_the_record_cannot_hold_keeps_its_default_and_the_rest_of_the_file_loads()
    {
        // Four kinds of trouble in four files: a member left out, a text for a number, a null for
        // a list and a number out of range.
        Edit("CampaignModeConfig", root => root.AsObject().Remove("HardModeIncreaseHp"));
        Edit("PriceManager", root => root["BoosterPrices"]![1]!["Price"] = "free");
        Edit("PlaneInfo/3", root => root["m_HPs"] = null);
        Edit("LevelInfo/4", root => root["m_InfoWaves"]![0]!["m_BugsInWave"]![1]!["TimeDelay"] = -2);
        using var host = TestHosts.Create(assetsDirectory: assets.Path);

        var content = GameContent.Load(host.Engine);

        // Compared with a newly made record, so the test still holds if the default is changed.
        Assert.Equal(new CampaignModeConfig().HardModeIncreaseHp, content.Campaign.HardModeIncreaseHp);
        Assert.Equal(50, content.Campaign.ModeLevelDatabase.Count);
        // "free" cannot become a number, so the price stays 0, and the entry is kept: the list
        // still has its five prices.
        Assert.Equal(0, content.Prices.BoosterPrices[1].Price);
        Assert.Equal(5, content.Prices.BoosterPrices.Length);
        // PlaneInfo/3 is read back at index 2, while LevelInfo/4 below is found at 4. The damages
        // next to the lost list still have their 50 levels.
        Assert.Empty(content.Planes[2].m_HPs);
        Assert.Equal(50, content.Planes[2].m_Damages.Count);
        Assert.Equal(0f, content.Levels.Levels![4].m_InfoWaves[0].m_BugsInWave[1].TimeDelay);
        // One line per break: the reader's, then what the rules make of the default.
        var lines = host.Log.Snapshot().Select(e => e.Message).ToList();
        Assert.Single(lines, l => l.Contains("'$.BoosterPrices[1].Price'", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("'$.m_HPs'", StringComparison.Ordinal));
        // The empty list that replaces the null breaks a rule of its own. This second line says
        // m_HPs without the "'$." of the reader's line, so it does not upset the count of one
        // above.
        Assert.Contains("PlaneInfo/3: m_HPs has 0 levels; an aircraft has 50.", lines);
    }

    /// <summary>
    /// Reads the file afresh, applies the change and writes it back, so several edits of one asset
    /// would add up. Must be called before the host is created.
    /// </summary>
    private void Edit(string asset, Action<JsonNode> edit)
    {
        var file = Path.Combine(assets.Path, "Resources", asset + ".json");
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        edit(root);
        File.WriteAllText(file, root.ToJsonString());
    }

    [Fact]
    public void The_game_logs_a_dangling_id_at_start_and_goes_on_with_the_rest()
    {
        var file = Path.Combine(assets.Path, "Resources", "LevelInfo/3.json");
        // The same fault as in the table, this time met by the game's own loading instead of the
        // data check.
        File.WriteAllText(file, Break("dangling bug id", File.ReadAllText(file)));
        using var host = TestHosts.Create(assetsDirectory: assets.Path);

        var content = GameContent.Load(host.Engine);

        // A warning and not an exception: the game reports the bad id with the wording of the
        // check.
        Assert.True(host.Log.Contains("LevelInfo/3: m_InfoWaves[0].m_BugsInWave[0].BugId 99999 names no bug definition", Swarmbreaker.Engine.LogType.Warning));
        // All 50 levels are there, so the one with the bad id was not thrown out.
        Assert.Equal(50, content.Levels.Levels!.Count);
    }
}
