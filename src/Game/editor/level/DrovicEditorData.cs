using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The level editor's data holder: the enemy dictionary its views and panels read the body pictures from, and the
/// one-shot converters of the earlier data formats (<see cref="EditorConverters"/>).
/// </summary>
public sealed class DrovicEditorData : Component
{
    public const string MissionInfoFolder = "LevelInfo/";
    public const string MissionInfoFolder2 = "LevelInfo2/";

    private static readonly EnemyDictionary Empty = new();

    public static DrovicEditorData? Instance => InstanceSlot<DrovicEditorData>.Live;

    public EnemyDictionary EnemyDictionary = new();

    /// <summary>The dictionary of the running editor; an empty one outside it.</summary>
    public static EnemyDictionary Dictionary => Instance is { IsDestroyed: false } i ? i.EnemyDictionary : Empty;

    protected override void Awake()
    {
        InstanceSlot<DrovicEditorData>.Claim(this);
        EnemyDictionary = EnemyDictionary.Load(Engine.Resources, Engine.Log);
    }

    public bool ConvertPath() => EditorConverters.ConvertPath(Engine.Resources, EnemyDictionary, Engine.Log);

    public bool ConvertLevel() => EditorConverters.ConvertLevel(Engine.Resources, Engine.Log);

    public bool ConvertLevel2() => EditorConverters.ConvertLevel(Engine.Resources, Engine.Log, logGroups: true);

    public string? MissionInfoPath() => Engine.Resources.ResourcesDirectory is { } r ? Path.Combine(r, MissionInfoFolder) : null;

    public string? MissionInfoPath2() => Engine.Resources.ResourcesDirectory is { } r ? Path.Combine(r, MissionInfoFolder2) : null;
}
