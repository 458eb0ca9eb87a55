using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The defeat screen: a video that grants one random booster, and on the second defeat in mission 10 of a run the
/// starter pack, once per installation.
/// </summary>
public sealed class UIDefeted : ScreenSingleton
{
    public const string ActiveStarterPackKey = "ActiveStarterPack";
    public const string StarterPackKey = "StarterPack";

    public static UIDefeted? instance => InstanceSlot<UIDefeted>.Live;

    public Button? m_ButtonWatchsAdsBooster;
    public SceneObject? m_PanelRewardBooster;
    public Image? m_ImgReward;
    public string? m_SpriteBomb;
    public string? m_SpriteExtralife;
    public string? m_SpriteFreeze;
    public string? m_SpriteIncreasePower;
    public string? m_SpriteProtection;
    public int deadInMission10;
    public SceneObject? m_PanelStarterPack;
    public SceneObject? m_PanelOpenStarterPack;
    public Booster m_Booster;
    public Image? m_ImageBoosterStarterPackOpen;
    public SceneObject? m_PanelDefeadted;

    /// <summary>The opened pack's amounts: gems, coins, the drawn booster, first-aircraft modules, each drone's modules.</summary>
    public Label? m_LableDiamondOpen, m_LableCoinOpen, m_LableBoosterOpen, m_LablePieceFirstPlaneOpen, m_LablePieceSupportOpen;

    private bool boosterGranted;

    private static (int Diamond, int Coin, int PieceFirstPlane)? StarterPack => UIManager.instance?.Shop?.StarterPack;

    public override void Register()
    {
        base.Register();
        InstanceSlot<UIDefeted>.Claim(this);
    }

    protected override void Start()
    {
        if (GameController.m_CurrentMission == 2) UIVictory.MarkFirstPlay(Engine);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var audio = AudioPlay.audioPlay;
        audio?.AudioLose();
        audio?.AudioStopInGame();
        GameController.instance?.StopSpawnEnemies();
        ObjectPoolerManager.Instance?.OffAllObject();

        // Each defeat offers its own booster video, whatever an earlier one did with the button.
        boosterGranted = false;
        m_PanelRewardBooster?.SetActive(false);
        if (m_ButtonWatchsAdsBooster is not null) m_ButtonWatchsAdsBooster.Interactable = true;
        m_PanelStarterPack?.SetActive(false);
        m_PanelOpenStarterPack?.SetActive(false);
        m_PanelDefeadted?.SetActive(true);

        if (GameController.m_CurrentMission != 10) return;
        deadInMission10 += 1;
        // Once the pack is taken, here or in the store, it is not offered again.
        if (deadInMission10 != 2 || Engine.Preferences.HasKey(ActiveStarterPackKey) || Engine.Preferences.HasKey(StarterPackKey)) return;
        m_PanelStarterPack?.SetActive(true);
        SetPanelStarterPack();
        m_PanelDefeadted?.SetActive(false);
        Engine.Preferences.SetInt(ActiveStarterPackKey, 1);
        Engine.Preferences.Save();
    }

    public void SetPanelStarterPack()
    {
        m_Booster = (Booster)Engine.Random.Range(0, 5);
        if (m_ImageBoosterStarterPackOpen is not null) m_ImageBoosterStarterPackOpen.SpriteName = SpriteOf(m_Booster);
        // The pack is the store's: its amounts are the ones shown and granted.
        if (StarterPack is not { } store) return;
        LabelText.SetText(m_LableDiamondOpen, store.Diamond);
        LabelText.SetText(m_LableCoinOpen, store.Coin);
        LabelText.SetText(m_LableBoosterOpen, "x1");
        LabelText.SetText(m_LablePieceFirstPlaneOpen, store.PieceFirstPlane);
        LabelText.SetText(m_LablePieceSupportOpen, "x1");
    }

    public void OnCloseStarterPack()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelStarterPack?.SetActive(false);
        m_PanelDefeadted?.SetActive(true);
    }

    /// <summary>Taking the offer opens the pack, which shows its contents and the drawn booster.</summary>
    public void OnOpenStarterPack()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelStarterPack?.SetActive(false);
        m_PanelOpenStarterPack?.SetActive(true);
    }

    /// <summary>Grants the starter pack once: its key is stored, so a second claim grants nothing.</summary>
    public void OnClaimStarterPack()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        var gc = GameController.instance;
        var store = StarterPack;
        if (gc is not null && store is null) Engine.Log.Error("UIDefeted: the main menu's store is missing; the starter pack stays unclaimed.");
        else if (gc is not null && store is { } pack && !Engine.Preferences.HasKey(StarterPackKey))
        {
            var record = gc.m_DataUser;
            // Saturating, as the store grants the same pack: a full stock stays full instead of wrapping negative.
            StockMath.Add(ref record.m_Diamond, pack.Diamond);
            StockMath.Add(ref record.m_Coin, pack.Coin);
            record.AddBooster(m_Booster, 1);
            StockMath.Add(ref record.m_ModuleAircraft1, pack.PieceFirstPlane);
            StockMath.Add(ref record.m_ModuleSupport1, 1);
            StockMath.Add(ref record.m_ModuleSupport2, 1);
            StockMath.Add(ref record.m_ModuleSupport3, 1);
            StockMath.Add(ref record.m_ModuleSupport4, 1);
            StockMath.Add(ref record.m_ModuleSupport6, 1);
            // The pack's once-only key goes out with the goods, in the record's save.
            Engine.Preferences.SetInt(StarterPackKey, 0);
            record.Save();
        }
        else if (gc is not null)
        {
            Engine.Log.Info("UIDefeted: the starter pack was already taken; nothing is granted again.");
        }
        m_PanelDefeadted?.SetActive(true);
        m_PanelOpenStarterPack?.SetActive(false);
    }

    public void OnWatchAds()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (boosterGranted) return;
        GameController.AdsReward = AdsReward.BOOSTERDEFEAT;
        var gc = GameController.instance;
        if (gc is null || UIManager.instance is not { } ui) return;
        RewardedVideoOffer.Play(ui.RewardedVideo, gc.VideoRewardCompleted, Engine.Log, "UIDefeted: no rewarded video is ready; the booster stays on offer.");
    }

    /// <summary>The video's reward: one of the five boosters, only while this defeat is still shown.</summary>
    public void SetRewardBooster()
    {
        if (GameController.AdsReward != AdsReward.BOOSTERDEFEAT || !Object.ActiveInHierarchy || boosterGranted) return;
        var gc = GameController.instance;
        if (gc is null) return;
        boosterGranted = true;
        m_PanelRewardBooster?.SetActive(true);
        var k = (Booster)Engine.Random.Range(0, 5);
        if (m_ImgReward is not null) m_ImgReward.SpriteName = SpriteOf(k);
        gc.m_DataUser.AddBooster(k, 1);
        gc.m_DataUser.Save();
        if (m_ButtonWatchsAdsBooster is not null) m_ButtonWatchsAdsBooster.Interactable = false;
    }

    public void OnClosePanelReward()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelRewardBooster?.SetActive(false);
    }

    private string? SpriteOf(Booster booster) => booster switch
    {
        Booster.INCREASEPOWER => m_SpriteIncreasePower,
        Booster.EXTRALIFE => m_SpriteExtralife,
        Booster.FREEZE => m_SpriteFreeze,
        Booster.BOMB => m_SpriteBomb,
        _ => m_SpriteProtection,
    };
}
