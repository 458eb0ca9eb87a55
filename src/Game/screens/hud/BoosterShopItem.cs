/*
 * Shows one offer and turns a tap on its button into a BuyBooster call on the mission controller.
 * The labels are written once, in Awake, so a later change to Price or Number alters what Buy
 * sends but not what is displayed.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One offer of the in-mission booster shop: a number of boosters for a price in gems.</summary>
public sealed class BoosterShopItem : Component
{
    public Booster Booster;
    public int Price;
    public int Number;
    public Label? TxtPrice;
    public Label? TxtNumber;
    public Button? Button;

    protected override void Awake()
    {
        if (TxtPrice is not null) TxtPrice.Text = Price.ToString(CultureInfo.InvariantCulture);
        if (TxtNumber is not null) TxtNumber.Text = "x" + Number.ToString(CultureInfo.InvariantCulture);
        Button?.OnClick.Add(Buy);
    }

    /// <summary>
    /// Undoes the Add in Awake, so a button that outlives this component no longer calls Buy.
    /// </summary>
    protected override void OnDestroy() => Button?.OnClick.Remove(Buy);

    private void Buy()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        GameController.instance?.BuyBooster(Booster, Price, Number);
    }
}
