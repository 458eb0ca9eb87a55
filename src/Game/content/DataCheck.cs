using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Content;

/// <summary>
/// Lints the shipped data the way code is linted: every asset must read without a logged problem, carry no member
/// its record lacks, name only ids that exist and hold values inside their ranges. Each finding names the asset and
/// the member.
/// </summary>
public sealed partial class DataCheck
{
    private readonly List<string> problems = new();

    private DataCheck()
    {
    }

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Checks the data of the engine's assets folder. Reloads the path and bug store from it.</summary>
    public static DataCheck Run(GameEngine engine)
    {
        // The readers report what a record cannot hold (members missing, null, of the wrong kind or out of range)
        // as they load; the check collects those lines and adds the rules that span records.
        var check = new DataCheck();
        void Collect(LogEntry e)
        {
            if (e.Type != LogType.Info) check.problems.Add(e.Message);
        }
        engine.Log.Logged += Collect;
        GameContent content;
        try
        {
            DrovicData.Unload();
            content = GameContent.Load(engine, checkReferences: false);
            Daily.LuckySpinData.Load(engine.Resources, engine.Log);
            Screens.TutorialDescription.Load(engine.Resources, engine.Log);
        }
        finally
        {
            engine.Log.Logged -= Collect;
        }
        check.CheckRules(content);
        return check;
    }

    /// <summary>The reference and range problems of loaded content (what the game logs as warnings at start).</summary>
    public static IReadOnlyList<string> Verify(GameContent content)
    {
        var check = new DataCheck();
        check.CheckRules(content);
        return check.problems;
    }

    private void Add(string problem) => problems.Add(problem);

    /// <summary>
    /// Every data file read into a record, by its path under Resources/ without extension (a folder ends in '/'),
    /// and the record type its text is read into.
    /// </summary>
    public static IReadOnlyList<(string Asset, Type Type)> RecordFiles { get; } =
    [
        (LevelInfoController.Folder + "/", typeof(InfoLevel)),
        (InfoPlane.Folder + "/", typeof(InfoPlane)),
        (DrovicData.PathAsset, typeof(List<DrovicPath>)),
        (DrovicData.BugAsset, typeof(List<BugInfo>)),
        (CampaignModeConfig.AssetPath, typeof(CampaignModeConfig)),
        (EndlessMissionConfig.AssetPath, typeof(EndlessMissionConfig)),
        (PriceManager.AssetPath, typeof(PriceManager)),
        (Daily.LuckySpinData.AssetPath, typeof(Daily.LuckySpinData)),
        (Screens.TutorialDescription.AssetPath, typeof(Screens.TutorialDescription)),
        (EnemyDictionary.AssetPath, typeof(EnemyDictionary)),
        (BehaviourDictionary.AssetPath, typeof(BehaviourDictionary)),
        (WeaponDictionary.AssetPath, typeof(WeaponDictionary)),
        (EntityTemplates.ProjectileAsset, typeof(List<ProjectileTemplate>)),
        (EntityTemplates.EffectAsset, typeof(List<EffectTemplate>)),
        (EntityTemplates.WeaponAsset, typeof(List<WeaponSetTemplate>)),
        (EntityTemplates.BugBodyAsset, typeof(List<BugBodyTemplate>)),
        (EntityTemplates.MonsterAsset, typeof(List<MonsterTemplate>)),
        (PoolItemDescriptor.AssetPath, typeof(PoolItemDescriptor)),
        (BossConfiguration.AssetPath, typeof(BossConfiguration)),
    ];
}
