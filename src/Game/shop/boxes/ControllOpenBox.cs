using System.Collections;
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The opening panel of one box kind. The payment grants the box (<see cref="Grant"/>: drawn, added and saved with
/// the payment); showing the panel only deals the granted cards, so showing it again grants nothing.
/// </summary>
public abstract class ControllOpenBox : Component
{
    public int m_PercentGetSpecialReward = 10;
    public Image? m_ImageReward, m_BoxImage;
    public Label? m_LableAmountReward, m_LableInfoReward;
    public SceneObject? m_Card, m_Effect, m_ButtonClaim;
    public SceneObject? m_PanelInfo, m_PanelBuy;

    /// <summary>The cards to deal, in order.</summary>
    public readonly List<RewardOfBox> m_ListReward = new();

    /// <summary>The cards granted by the last payment, with their amounts.</summary>
    public IReadOnlyList<BoxCard> Granted => granted;

    /// <summary>A granted box not claimed yet: its claim counts the opening once.</summary>
    public bool Unclaimed { get; private set; }

    private List<BoxCard> granted = new();

    private static readonly WaitForSeconds Half = new(0.5f), One = new(1f), Drop = new(0.55f), Hold = new(1.5f);

    public abstract BoxKind Kind { get; }

    /// <summary>Draws the box's contents and adds them to the record; the caller saves with its payment.</summary>
    public void Grant(DataUser record)
    {
        granted = BoxDraw.Draw(Kind, Engine.Random, m_PercentGetSpecialReward);
        BoxDraw.Grant(record, granted);
        m_ListReward.Clear();
        foreach (var c in granted) m_ListReward.Add(c.Card);
        Unclaimed = true;
    }

    protected override void OnEnable()
    {
        m_Effect?.SetActive(false);
        m_Card?.SetActive(false);
        m_ButtonClaim?.SetActive(false);
        StartRoutine(AnimationNew());
    }

    private IEnumerator AnimationNew()
    {
        yield return Half;
        yield return One;
        AudioPlay.audioPlay?.AudioBoxOpen();
        m_Effect?.SetActive(true);
        for (int i = 0; i < granted.Count; i++)
        {
            AudioPlay.audioPlay?.AudioDropCard();
            ShowCard(granted[i]);
            yield return Drop;
            yield return Hold;
        }
        yield return Half;
        AudioPlay.audioPlay?.AudioGetReward2();
        m_ButtonClaim?.SetActive(true);
    }

    /// <summary>Fills the card face: picture, amount and description.</summary>
    public void ShowCard(BoxCard card)
    {
        m_Card?.SetActive(true);
        if (m_ImageReward is not null) m_ImageReward.SpriteName = ShopRewards.Sprite(card.Card);
        if (m_LableAmountReward is not null) m_LableAmountReward.Text = "x" + card.Amount.ToString(CultureInfo.InvariantCulture);
        if (m_LableInfoReward is not null && GameController.instance?.m_DataUser is { } r) m_LableInfoReward.Text = Describe(r, card.Card);
    }

    public static string Describe(DataUser r, RewardOfBox card) => card switch
    {
        RewardOfBox.COIN => "Coin \nYou got: \n" + r.m_Coin.ToString(CultureInfo.InvariantCulture),
        RewardOfBox.BOOSTER_FREEZE => "Freeze \nSlow down 50% speed of all enemies and their bullet within 8 seconds",
        RewardOfBox.BOOSTER_INCREASE => "Increase power \nIncrease damge of aircraft in 1 mission by 75%",
        RewardOfBox.BOOSTER_EXTRALIFE => "Extra life \nGain 1 additional heart when starting game",
        RewardOfBox.BOOSTER_PROTECTIONWAVE => "Protection Wave \nMake all enemies stand motionless for 15s",
        RewardOfBox.BOOSTER_BOMB => "Bomb \nDestroy all enemies in the screen and make boss lose amount of blood",
        _ => ModuleText(r, card),
    };

    private static string ModuleText(DataUser r, RewardOfBox card)
    {
        string name;
        int level;
        if (card <= RewardOfBox.MANH_AIRCRAFT4)
        {
            int plane = (int)card + 1;
            name = ShopCatalog.PlaneNames[plane - 1];
            level = plane <= r.m_ListDataPlane.Count ? r.m_ListDataPlane[plane - 1].m_Level : 1;
        }
        else
        {
            var s = (SupportWeapon)(card - RewardOfBox.MANH_SUPPORT1 + 1);
            name = ShopCatalog.SupportNames[(int)s - 1];
            level = r.GetSupportLevel(s);
        }
        string target = level <= 10 ? "/5" : level <= 20 ? "/10" : level <= 30 ? "/15" : level <= 40 ? "/20" : "";
        return name + " \nYou got: \n" + ShopRewards.Modules(r, card).ToString(CultureInfo.InvariantCulture) + target;
    }

    /// <summary>Closes the panel back to the store; the opening is counted once per granted box.</summary>
    public void OnClaim()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        if (GameController.instance?.m_DataUser is { } r)
        {
            if (Unclaimed) CountOpening(r);
            Unclaimed = false;
            r.Save();
        }
        m_PanelInfo?.SetActive(false);
        m_PanelBuy?.SetActive(true);
        ShopIAP.shopIAP?.SetLabel();
        ShopIAP.shopIAP?.LayoutBoxes();
        Object.SetActive(false);
    }

    protected virtual void CountOpening(DataUser r)
    {
    }
}
