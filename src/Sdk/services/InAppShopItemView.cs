using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The SDK's view of one store item. Key 0 is the no-ads item.</summary>
public class InAppShopItemView : Component
{
    public const int NoAdsKey = 0;

    public int key;
    public string title = "";
    public string storeId = "";
    public float price;
    public string isoCurrencyCode = "USD";
    public string localizedPriceString = "";

    public StoreProduct Product => new() { storeId = storeId, price = price, isoCurrencyCode = isoCurrencyCode, localizedPriceString = localizedPriceString };

    /// <summary>Grants the item; the store calls it only after an approved purchase.</summary>
    public virtual void Claim()
    {
        if (key == NoAdsKey)
        {
            Kernel.Resolve<AdsManager>()?.EnableNoAds();
            Kernel.LogFirebase(EventNameEnum.remove_ads_success);
        }
        SdkLog.Info(Engine, "buy success" + key.ToString(CultureInfo.InvariantCulture));
    }
}
