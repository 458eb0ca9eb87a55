using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One booster slot of the HUD: its picture, its stock and the tap that uses it.</summary>
public sealed class UI_Booster : Component
{
    private Button? _button;
    private Booster _booster;

    public Image? BoosterImage;
    public string? FreezeSprite;
    public string? BombSprite;
    public string? ProtectionSprite;
    public string? ExtraLifeSprite;
    public string? IncreaseDamage;
    public SceneObject? OnAppear;
    public Label? TxtAmount;

    /// <summary>The next use of this slot is free (a tutorial's offer).</summary>
    public bool FreeCost;

    public SceneObject? GoAmount;

    public Button? Button => _button ??= GetComponent<Button>();

    protected override void Awake() => Button?.OnClick.Add(Trigger);

    protected override void OnDestroy() => _button?.OnClick.Remove(Trigger);

    protected override void OnEnable() => UpdateAmount();

    public Booster GetBooster() => _booster;

    public void SetBooster(Booster booster)
    {
        _booster = booster;
        string? sprite = booster switch
        {
            Booster.INCREASEPOWER => IncreaseDamage,
            Booster.EXTRALIFE => ExtraLifeSprite,
            Booster.FREEZE => FreezeSprite,
            Booster.BOMB => BombSprite,
            Booster.PROTECTION => ProtectionSprite,
            _ => null,
        };
        if (sprite is not null && BoosterImage is not null) BoosterImage.SpriteName = sprite;
    }

    public void UpdateAmount()
    {
        var gc = GameController.instance;
        GoAmount?.SetActive(gc is { PlayMode: PlayMode.CAMPAIGN });
        if (gc is not null && TxtAmount is not null) TxtAmount.Text = gc.m_DataUser.GetBooster(_booster).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slot's tap: the mission uses the booster (free when offered so), and the slot stays while stock is left.</summary>
    public void Trigger()
    {
        var gc = GameController.instance;
        if (gc is null) return;
        int cost = FreeCost ? 0 : 1;
        FreeCost = false;
        gc.TriggerBooster(_booster, cost);
        bool keep = gc.PlayMode == PlayMode.CAMPAIGN && gc.m_DataUser.GetBooster(_booster) > 0;
        Object.SetActive(keep);
        UpdateAmount();
    }
}
