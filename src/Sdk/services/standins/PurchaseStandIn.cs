using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The local store: a purchase opens a confirmation dialog in the window (approve, decline, cancel) and ends when the
/// player answers; only an approval completes it, with a transaction id. One purchase at a time. Every call is
/// recorded.
/// </summary>
public sealed class PurchaseStandIn : StandInBase
{
    private readonly GameEngine engine;
    private int transactions;

    private PurchaseStandIn(GameEngine engine) => this.engine = engine;

    /// <summary>The purchase on screen, waiting for an answer.</summary>
    public PendingPurchase? Pending { get; private set; }

    public static PurchaseStandIn For(GameEngine engine) => engine.Local(static e => new PurchaseStandIn(e));

    /// <summary>Asks the player to confirm buying <paramref name="product"/>; <paramref name="done"/> gets the answer.</summary>
    public void Purchase(StoreProduct product, string title, Action<PurchaseOutcome, StorePurchase?> done)
    {
        Record("Purchase", product.storeId);
        if (Pending is not null)
        {
            done(PurchaseOutcome.Busy, null);
            return;
        }
        Pending = new PendingPurchase(product, title, done);
        Ads.AdScreen.For(engine);
    }

    /// <summary>The player's answer (the dialog's buttons); false when nothing waits for one.</summary>
    public bool Answer(PurchaseAnswer answer)
    {
        Record("Answer", answer.ToString());
        if (Pending is not { } p) return false;
        Pending = null;
        switch (answer)
        {
            case PurchaseAnswer.Approve:
                var receipt = new StorePurchase { transactionId = "local-" + (++transactions).ToString(CultureInfo.InvariantCulture) };
                p.Done(PurchaseOutcome.Approved, receipt);
                break;
            case PurchaseAnswer.Decline:
                p.Done(PurchaseOutcome.Declined, null);
                break;
            default:
                p.Done(PurchaseOutcome.Cancelled, null);
                break;
        }
        return true;
    }
}
