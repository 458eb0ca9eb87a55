using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Content;

/// <summary>
/// All shipped data read through the loaders the game uses: levels (with the endless level), paths and bug
/// definitions (into <see cref="DrovicData"/>), aircraft, the campaign and endless configurations, prices and the
/// three dictionaries, and the entity framework's templates, poolers and bosses.
/// </summary>
public sealed class GameContent
{
    private GameContent(GameEngine engine)
    {
        Levels = new LevelInfoController(engine);
    }

    public LevelInfoController Levels { get; }

    public List<InfoPlane> Planes { get; private set; } = new();

    public CampaignModeConfig Campaign { get; private set; } = new();

    public EndlessMissionConfig Endless { get; private set; } = new();

    public PriceManager Prices { get; private set; } = new();

    public EnemyDictionary Enemies { get; private set; } = new();

    public BehaviourDictionary Behaviours { get; private set; } = new();

    public WeaponDictionary Weapons { get; private set; } = new();

    /// <summary>The entity framework's templates: projectiles, effects, bug weapons and bodies, special bugs and bosses.</summary>
    public EntityTemplates Entities { get; private set; } = null!;

    /// <summary>The projectile and effect poolers of the entity framework.</summary>
    public PoolItemDescriptor EntityPoolers { get; private set; } = new();

    public BossConfiguration Bosses { get; private set; } = new();

    /// <summary>
    /// Reads everything; problems are logged and defaults stand in, so the game always gets a whole set. With
    /// <paramref name="checkReferences"/> dangling ids and out-of-range values are logged as warnings too.
    /// </summary>
    public static GameContent Load(GameEngine engine, bool checkReferences = true)
    {
        var resources = engine.Resources;
        var log = engine.Log;
        var content = new GameContent(engine);
        DrovicData.Load(engine);
        content.Levels.Load();
        content.Planes = InfoPlane.LoadAll(resources, log);
        content.Campaign = CampaignModeConfig.Load(resources, log);
        content.Endless = EndlessMissionConfig.Load(resources, log);
        content.Prices = PriceManager.Load(resources, log);
        content.Enemies = EnemyDictionary.Load(resources, log);
        content.Behaviours = BehaviourDictionary.Load(resources, log);
        content.Weapons = WeaponDictionary.Load(resources, log);
        content.Entities = EntityTemplates.Load(resources, log, content.Enemies);
        content.EntityPoolers = PoolItemDescriptor.Load(resources, log);
        content.Bosses = BossConfiguration.Load(resources, log);
        if (checkReferences)
        {
            foreach (var problem in DataCheck.Verify(content)) log.Warning(problem);
        }
        return content;
    }
}
