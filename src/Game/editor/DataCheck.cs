using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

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
        var check = new DataCheck();
        check.CheckShapes(engine.Resources);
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

    // What the lenient reader passes over: unknown members and enumeration numbers that name nothing.
    private void CheckShapes(Engine.Resources resources)
    {
        foreach (var asset in resources.LoadAllTexts(LevelInfoController.Folder)) Shape(asset.Path, asset.Text, typeof(InfoLevel));
        foreach (var asset in resources.LoadAllTexts(InfoPlane.Folder)) Shape(asset.Path, asset.Text, typeof(InfoPlane));
        Shape(resources, DrovicData.PathAsset, typeof(List<DrovicPath>));
        Shape(resources, DrovicData.BugAsset, typeof(List<BugInfo>));
        Shape(resources, CampaignModeConfig.AssetPath, typeof(CampaignModeConfig));
        Shape(resources, EndlessMissionConfig.AssetPath, typeof(EndlessMissionConfig));
        Shape(resources, PriceManager.AssetPath, typeof(PriceManager));
        Shape(resources, Daily.LuckySpinData.AssetPath, typeof(Daily.LuckySpinData));
        Shape(resources, EnemyDictionary.AssetPath, typeof(EnemyDictionary));
        Shape(resources, BehaviourDictionary.AssetPath, typeof(BehaviourDictionary));
        Shape(resources, WeaponDictionary.AssetPath, typeof(WeaponDictionary));
        ShapeEntities(resources);
    }

    private void Shape(Engine.Resources resources, string path, Type type)
    {
        // A missing asset is reported by its loader.
        var text = resources.LoadText(path);
        if (text is not null) Shape(path, text, type);
    }

    private void Shape(string path, string text, Type type)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return; // the loader reports text that is not JSON
        }
        using (doc)
        {
            var found = new List<string>();
            JsonShape.Check(doc.RootElement, type, "$", found, n => InRange(path, n), r => Present(path, r));
            foreach (var f in found) Add($"{path}: {f}");
        }
    }
}
