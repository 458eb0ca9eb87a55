using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A dropped item: it falls slowly, flies to the aircraft once the aircraft is near, and is picked up when it
/// touches the aircraft, which hands it to the mission controller; then it switches itself off (back to its pool).
/// </summary>
public sealed class ItemView : Component
{
    /// <summary>Distance below which the aircraft draws an item in.</summary>
    public const float AttractDistance = 3f;

    /// <summary>Units per second the speed towards the aircraft grows by.</summary>
    public const float AttractAcceleration = 90f;

    public const float CoinBurstTime = 0.5f;

    /// <summary>The part that is scaled per look.</summary>
    public Transform? DisplayTransform;

    public List<SceneObject> DefaultActive = new();
    public Animator? Animator;
    public SpriteRenderer? SpriteRenderer;
    public ItemDisplay Display_Gold = new();
    public ItemDisplay Display_IncreaseDamage = new();
    public ItemDisplay Display_Shield = new();
    public ItemDisplay Display_Bomb = new();
    public ItemDisplay Display_OverBullet = new();
    public ItemDisplay Display_Freeze = new();
    public ItemDisplay Display_Immobility = new();
    public ItemDisplay Display_ExtraLife = new();
    public ItemDisplay DisplayCoin = new();
    public List<ItemDisplay> Display_Planes = new();
    public List<ItemDisplay> Display_Supports = new();

    /// <summary>Fall speed in units per second.</summary>
    public float SpeedDown = 1.5f;

    public float m_TimeEffect;

    private float speedToPlane;
    private bool attracted;
    private bool burst;

    /// <summary>The item this view shows.</summary>
    public DrovicItem? ItemDescriptor { get; private set; }

    public bool IsAttracted => attracted;

    /// <summary>Speed towards the aircraft while attracted, units per second.</summary>
    public float SpeedToPlane => speedToPlane;

    public bool IsBursting => burst;

    public Transform m_Transform => Transform;

    /// <summary>The booster an item lights, for the three booster items.</summary>
    public static Booster? BoosterOf(Item item) => item switch
    {
        Item.BOMB => Booster.BOMB,
        Item.FREEZE => Booster.FREEZE,
        Item.IMMOBILITY => Booster.PROTECTION,
        _ => null,
    };

    /// <summary>Binds the view to an item and shows its look; a coin starts its burst.</summary>
    public void Init(DrovicItem descriptor)
    {
        ItemDescriptor = descriptor;
        DisplayItem(LookOf(descriptor));
        burst = descriptor.ItemType == Item.COIN;
        if (burst) StartRoutine(CoinBurst());
    }

    /// <summary>Shows one look: default objects, animation or picture or child objects, and its scale.</summary>
    public void DisplayItem(ItemDisplay? display)
    {
        if (display is null) return;
        foreach (var o in DefaultActive) o.SetActive(!display.DisableDefault);
        foreach (var look in AllLooks()) foreach (var o in look.Actives) o.SetActive(false);
        if (Animator is not null)
        {
            Animator.Enabled = display.Animator is not null;
            if (display.Animator is not null) Animator.Controller = display.Animator;
        }
        if (display.Animator is null)
        {
            if (display.Sprite is not null && SpriteRenderer is not null) SpriteRenderer.SpriteName = display.Sprite;
            else if (display.Sprite is null) foreach (var o in display.Actives) o.SetActive(true);
        }
        if (DisplayTransform is not null) DisplayTransform.LocalScale = display.Scale;
    }

    protected override void OnEnable()
    {
        attracted = false;
        speedToPlane = SpeedDown;
    }

    protected override void Update()
    {
        if (burst) return;
        var gc = GameController.instance;
        var plane = gc?.m_Player;
        float dt = Time.DeltaTime;
        if (plane is { m_Win: true }) attracted = true;
        bool planeShown = plane is not null && plane.Object.ActiveInHierarchy;
        if (planeShown && !attracted && Vector2.Distance(Transform.Position, plane!.Transform.Position) < AttractDistance)
        {
            attracted = !IsBlockedBooster(gc);
        }
        if (!attracted || plane is not { m_IsReady: true })
        {
            Transform.Position += new Vector2(0f, -SpeedDown * dt);
        }
        else if (planeShown)
        {
            speedToPlane += AttractAcceleration * dt;
            Transform.Position = GameMath.MoveTowards(Transform.Position, plane.Transform.Position, speedToPlane * dt);
        }
        if (Time.FrameCount % 100 == 0 && gc is not null && Transform.Position.Y < -gc.m_CameraHeight) Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => TryPickUp(other);

    // A booster item that touched the aircraft while its button was lit is taken once the button is used, even
    // though it never leaves the aircraft in between.
    protected override void OnTriggerStay(Collider other) => TryPickUp(other);

    private void TryPickUp(Collider other)
    {
        // Only the aircraft picks items up; enemies, bullets and other items pass through.
        if (other.Layer != MissionLayers.Plane || !Object.ActiveSelf) return;
        var gc = GameController.instance;
        if (gc is null || gc.m_Player is not { m_IsReady: true }) return;
        if (IsBlockedBooster(gc)) return;
        gc.OnPickupItem(this);
        Object.SetActive(false);
    }

    // A booster item whose button is already lit is neither drawn in nor picked up.
    private bool IsBlockedBooster(GameController? gc) =>
        ItemDescriptor is { } item && BoosterOf(item.ItemType) is { } booster && gc is not null && gc.UI_InGame.CheckIfBoosterEnableAlready(booster);

    private IEnumerator CoinBurst()
    {
        m_TimeEffect = 0f;
        // Where a coin lands decides whether it is caught: the gameplay stream.
        var random = Engine.Random;
        var direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (m_TimeEffect < CoinBurstTime)
        {
            float dt = Time.DeltaTime;
            Transform.Position += direction * SpeedDown * dt;
            m_TimeEffect += dt;
            yield return null;
        }
        burst = false;
    }

    private ItemDisplay? LookOf(DrovicItem item) => item.ItemType switch
    {
        Item.GOLD_BAG => Display_Gold,
        Item.INCREASEDAMAGE => Display_IncreaseDamage,
        Item.BOMB => Display_Bomb,
        Item.OVERBULLET => Display_OverBullet,
        Item.SHIELD => Display_Shield,
        Item.PLANE => ElementOrNull(Display_Planes, item.Level),
        Item.SUPPORT => ElementOrNull(Display_Supports, item.Level),
        Item.IMMOBILITY => Display_Immobility,
        Item.FREEZE => Display_Freeze,
        Item.EXTRA_LIFE => Display_ExtraLife,
        Item.COIN => DisplayCoin,
        _ => null,
    };

    private ItemDisplay? ElementOrNull(List<ItemDisplay> looks, int level)
    {
        if (level >= 0 && level < looks.Count) return looks[level];
        Engine.Log.Warning($"ItemView: no look for level {level} of {looks.Count}; the item keeps its last look.");
        return null;
    }

    private IEnumerable<ItemDisplay> AllLooks()
    {
        yield return Display_Gold;
        yield return Display_IncreaseDamage;
        yield return Display_Shield;
        yield return Display_Bomb;
        yield return Display_OverBullet;
        yield return Display_Freeze;
        yield return Display_Immobility;
        yield return Display_ExtraLife;
        yield return DisplayCoin;
        foreach (var d in Display_Planes) yield return d;
        foreach (var d in Display_Supports) yield return d;
    }
}
