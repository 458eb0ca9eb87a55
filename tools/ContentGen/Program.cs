/*
 * Builds the linked books in memory first, then hands each result to one Output, which turns it
 * into a JSON file and counts it. Paths feed the bug definitions, bugs feed the campaign, and
 * campaign and aircraft together feed the campaign configuration, so the build order matters. The
 * exit code is 2 when no assets folder is found, before anything is written, and 0 after a full
 * run.
 */
using System.Globalization;
using Swarmbreaker.ContentGen;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

// Writes the shipped data under assets/Resources/: paths, bug definitions, the 50 campaign levels, the aircraft,
// the configurations, prices and dictionaries. Deterministic: the same build writes the same files.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// The folder search runs only without an argument; a given path is used as it stands, and Save
// creates missing folders.
var assets = args.Length > 0 ? args[0] : Resources.FindAssetsDirectory();
if (assets is null)
{
    Console.Error.WriteLine("usage: ContentGen [ASSETS_DIR]  (the assets folder was not found)");
    return 2;
}
var output = new Output(Path.Combine(assets, "Resources"));

var paths = PathBook.Build();
var bugs = BugBook.Build(paths);
var planes = PlaneBook.Build();
var campaign = CampaignBook.Build(bugs);

output.Write(DrovicData.PathAsset, paths);
output.Write(DrovicData.BugAsset, bugs.All);
// Must come before the loop: Clear deletes every .json in the folder, new levels included.
output.Clear("LevelInfo");
foreach (var level in campaign.Levels) output.WriteSparse("LevelInfo/" + level.m_ID.ToString(CultureInfo.InvariantCulture), level);
output.Clear(InfoPlane.Folder);
// File names count from 1, so planes[0] is written as "1" and planes[3] as "4".
for (int i = 0; i < planes.Count; i++) output.Write(InfoPlane.Folder + "/" + (i + 1).ToString(CultureInfo.InvariantCulture), planes[i]);
output.Write(CampaignModeConfig.AssetPath, ConfigBook.Campaign(campaign, planes));
output.Write(EndlessMissionConfig.AssetPath, ConfigBook.Endless());
output.Write(PriceManager.AssetPath, ConfigBook.Prices());
output.Write(Swarmbreaker.Game.Content.EnemyDictionary.AssetPath, DictionaryBook.Enemies());
output.Write(Swarmbreaker.Game.Content.BehaviourDictionary.AssetPath, DictionaryBook.Behaviours());
output.Write(Swarmbreaker.Game.Content.WeaponDictionary.AssetPath, DictionaryBook.Weapons());
output.Write(EntityTemplates.ProjectileAsset, EntityBook.Projectiles());
output.Write(EntityTemplates.EffectAsset, EntityBook.Effects());
output.Write(EntityTemplates.WeaponAsset, EntityBook.Weapons());
output.Write(EntityTemplates.BugBodyAsset, EntityBook.BugBodies());
output.Write(EntityTemplates.MonsterAsset, EntityBook.Monsters());
output.Write(PoolItemDescriptor.AssetPath, EntityBook.Pools());
output.Write(BossConfiguration.AssetPath, EntityBook.Configuration());
// Count rises once per save, so deletions by Clear don't lower it.
Console.WriteLine($"wrote {output.Count} files: {paths.Count} paths, {bugs.All.Count} bug definitions, {campaign.Levels.Count} levels, {planes.Count} aircraft");
return 0;
