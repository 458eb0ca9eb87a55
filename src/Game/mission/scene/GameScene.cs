using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Builds the game scene: camera, scrolling background, the layer matrix, the named and entity pools with their
/// templates, the wave spawner, the mission controller with a drawn HUD, and the screens, whose popup manager
/// runs the loading sequence into the main menu (or, on the very first run, straight into the first mission).
/// </summary>
public static class GameScene
{
    public const string Name = "game";

    /// <summary>Half the height of the mission's view in world units (the camera's orthographic size).</summary>
    public const float CameraHalfHeight = 8.9f;

    /// <summary>The aircraft template; when none is given, the template files' aircraft.</summary>
    public static Func<Prefab>? PlaneTemplate
    {
        get => EngineState<Options>.Current.PlaneTemplate;
        set => EngineState<Options>.Current.PlaneTemplate = value;
    }

    public static void Build(GameEngine e) => Build(e, null);

    /// <summary>The scene a start opens first: the loading screen over the background, nothing else.</summary>
    public const string LoadingName = "loading";

    /// <summary>
    /// The loading screen as the game scene shows it, drawn for one frame before the game scene, which takes a while
    /// to build, is built behind it and takes over.
    /// </summary>
    public static void BuildLoading(GameEngine e)
    {
        var camera = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = CameraHalfHeight);
        camera.Object.Tag = "MainCamera";
        BackgroundRig.Build(e);
        ScreensScene.LoadingScreenAlone(e);
        e.CreateObject("LoadGame").AddComponent<SceneLead>(l => l.Next = Name);
    }

    /// <summary>Builds the scene; <paramref name="startPopup"/> is shown over the main menu once loading has led on.</summary>
    public static void Build(GameEngine e, Popups? startPopup)
    {
        MissionLayers.Configure(e.Physics);
        var camera = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = CameraHalfHeight);
        camera.Object.Tag = "MainCamera";
        camera.Object.AddComponent<CameraShake>();
        e.CreateObject("AudioPlay").AddComponent<AudioPlay>();
        BackgroundRig.Build(e);

        var templates = PoolTemplates.Load(e, TemplateComponents());
        var pools = e.CreateObject("ObjectPoolerManager").AddComponent<ObjectPoolerManager>(m =>
        {
            // Every named pool's template is described as data.
            templates.InstallInto(m);
        });

        // The entity framework's pools: bug views, bosses, their weapons and projectiles, effects and dropped items.
        var entities = e.CreateObject("EntityPools").AddComponent<DrovicPoolManager>(p =>
        {
            p.LoadGameData(e.Resources, e.Log);
            p.ItemTemplate = ItemTemplate();
        });

        var waves = e.CreateObject("WaveController").AddComponent<WaveController>(w =>
        {
            w.MasterPlaneTemplate = PlaneTemplate?.Invoke() ?? Aircraft(templates);
            w.WarningBoss = WarningBoss();
        });

        var hud = new MissionHud();
        var resources = e.Resources;
        var log = e.Log;
        var controller = e.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.WaveController = waves;
            g.EntityPools = entities;
            g.UI_InGame = hud;
            g.EnemyDictionary = EnemyDictionary.Load(resources, log);
            g.EndlessMissionConfig = EndlessMissionConfig.Load(resources, log);
            g.CampaignModeConfig = CampaignModeConfig.Load(resources, log);
            g.PriceManager = PriceManager.Load(resources, log);
            g.TutotialDescription = TutorialDescription.Load(resources, log);
            g.m_EffectBomb = new Prefab("EffectBomb", o =>
            {
                Sprite(o, "effects/bomb_blast", "Effect", 2f);
                o.AddComponent<OffGameObject>(d => { d.m_Time = 0.8f; d.destroy = true; });
            });
            g.m_EffectProtectionWave = new Prefab("EffectProtection", o =>
            {
                Sprite(o, "effects/protection_bubble", "Effect", 3f);
                o.AddComponent<OffGameObject>(d => { d.m_Time = 1f; d.destroy = true; });
            });
        });
        pools.EntityPools = entities;

        // The screens put their HUD in the stand-in's place.
        controller.Screens = ScreensScene.Build(e, controller, pools.Object, null, new ScreensShop(), Daily.DailyPanels.Build, startPopup);
    }

    /// <summary>Seconds the boss warning stays on the screen before it removes itself.</summary>
    public const float BossWarningSeconds = 3f;

    /// <summary>The boss warning: a blinking sign and its caption across the middle of the view, gone after a while.</summary>
    public static Prefab WarningBoss() => new("WarningBoss", o =>
    {
        var sign = new SceneObject("Sign");
        sign.Transform.SetParent(o.Transform, worldPositionStays: false);
        sign.Transform.LocalPosition = new Vector2(0f, 1.2f);
        Sprite(sign, "effects/warning_marker", "UI", 2.5f);
        sign.AddComponent<HitBlink>(b =>
        {
            b.Interval = 0.25f;
            b.FadedAlpha = 0.2f;
        });
        var caption = new SceneObject("Caption", active: false);
        caption.Transform.SetParent(o.Transform, worldPositionStays: false);
        caption.Transform.LocalPosition = new Vector2(0f, -0.6f);
        caption.AddComponent<TextRenderer>(t =>
        {
            t.Text = "WARNING";
            t.SortingLayerName = "UI";
            t.FontSize = 90;
            t.Bold = true;
            t.Alignment = TextAlignment.Center;
            t.Color = new Color(1f, 0.2f, 0.25f);
            t.Effect = TextEffect.Outline;
        });
        // A hazard strip sweeps in under the caption; the caption shows once it reaches the middle.
        var strip = new SceneObject("Strip");
        strip.Transform.SetParent(o.Transform, worldPositionStays: false);
        strip.Transform.LocalPosition = new Vector2(BossWarningStripStart, -0.6f);
        Sprite(strip, "effects/warning_strip", "UI", 1.6f).SortingOrder = -1;
        strip.AddComponent<WarningScroller>(w =>
        {
            w.m_Transform = strip.Transform;
            w.posStart = BossWarningStripStart;
            w.posEnd = -BossWarningStripStart;
            w.next = caption;
            w.time = BossWarningSeconds / 2f;
        });
        caption.Transform.SetAsLastSibling();
        o.AddComponent<OffGameObject>(d =>
        {
            d.m_Time = BossWarningSeconds;
            d.destroy = true;
        });
    });

    /// <summary>World x where the boss warning's strip starts a pass, off the left of the view; it ends as far right.</summary>
    public const float BossWarningStripStart = -14f;

    /// <summary>The components the template files may name: the engine's and every one of the game's.</summary>
    public static ComponentRegistry TemplateComponents()
    {
        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(GameScene).Assembly);
        return registry;
    }

    /// <summary>A dropped item: a picture per kind, a trigger circle on the item layer.</summary>
    public static Prefab ItemTemplate() => Pooled("Item", o =>
    {
        o.Layer = MissionLayers.Item;
        var renderer = Sprite(o, "pickups/coin_0", "Pickup", 1f);
        o.AddComponent<CircleCollider>(c => c.Radius = 0.35f);
        o.AddComponent<ItemView>(v =>
        {
            v.SpriteRenderer = renderer;
            v.DisplayTransform = o.Transform;
            v.Display_Gold = Look("pickups/gold_bag", 0.8f);
            v.Display_IncreaseDamage = Look("pickups/power_up", 0.8f);
            v.Display_Shield = Look("pickups/shield", 0.8f);
            v.Display_Bomb = Look("pickups/booster_bomb", 0.8f);
            v.Display_OverBullet = Look("pickups/over_bullet", 0.8f);
            v.Display_Freeze = Look("pickups/booster_freeze", 0.8f);
            v.Display_Immobility = Look("pickups/booster_protection", 0.8f);
            v.Display_ExtraLife = Look("pickups/booster_extra_life", 0.8f);
            v.DisplayCoin = Look("pickups/coin_0", 0.8f);
            for (int i = 1; i <= 4; i++) v.Display_Planes.Add(Look("aircraft/plane" + i, 0.5f));
            for (int i = 0; i < 8; i++) v.Display_Supports.Add(Look("pickups/support_item", 0.8f));
        });
    });

    /// <summary>The aircraft described in the template files; the stand-in when they have none.</summary>
    private static Prefab Aircraft(PoolTemplates templates) =>
        templates.Contains(MasterPlane.TemplateName) ? templates.Get(MasterPlane.TemplateName)! : StandInPlane();

    /// <summary>The stand-in aircraft with its bullet.</summary>
    public static Prefab StandInPlane() => new("Aircraft", o =>
    {
        o.Layer = MissionLayers.Plane;
        Sprite(o, "aircraft/plane1", "Player", 1f);
        var flame = new SceneObject("Flame");
        flame.Transform.SetParent(o.Transform, worldPositionStays: false);
        flame.Transform.LocalPosition = new Vector2(0f, -0.75f);
        Sprite(flame, "aircraft/flame", "Player", 0.7f).SortingOrder = -1;
        o.AddComponent<CircleCollider>(c => c.Radius = 0.45f);
        o.AddComponent<StandInAircraft>(a => a.BulletTemplate = Pooled("StandInBullet", b =>
        {
            b.Layer = MissionLayers.PlayerBullet;
            Sprite(b, "bullets/player_bullet_1", "Bullet", 1f);
            b.AddComponent<CircleCollider>(c => c.Radius = 0.15f);
            b.AddComponent<StandInBullet>();
        }));
    });

    // Pooled copies start switched off: the pools hand them out and whoever rents one shows it.
    private static Prefab Pooled(string name, Action<SceneObject> build) => new(name, build) { ActiveOnCreate = false };

    private static ItemDisplay Look(string sprite, float scale) => new() { Sprite = sprite, Scale = new Vector2(scale, scale) };

    private static SpriteRenderer Sprite(SceneObject o, string sprite, string layer, float scale)
    {
        if (scale != 1f) o.Transform.LocalScale = new Vector2(scale, scale);
        return o.AddComponent<SpriteRenderer>(r =>
        {
            r.SpriteName = sprite;
            r.SortingLayerName = layer;
        });
    }

    private sealed class Options
    {
        public Func<Prefab>? PlaneTemplate;
    }
}
