using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData(PurchaseAnswer.Approve, true)]
    [InlineData(PurchaseAnswer.Decline, false)]
    [InlineData(PurchaseAnswer.Cancel, false)]
    public void Only_an_approved_purchase_grants_the_item(PurchaseAnswer answer, bool granted)
    {
        using var h = new AdsHost();
        h.Start(o =>
        {
            o.AddComponent<AdsInstanceAdmob>();
            o.AddComponent<BasePurchaser>();
        });
        h.StepSeconds(2);
        // The key 0 comes back twice below: as the argument of the purchase event and as the digit
        // ending the success line.
        var item = h.Engine.CreateObject("Item").AddComponent<InAppShopItemView>(i => i.key = 0);
        var purchaser = Kernel.Resolve<BasePurchaser>()!;
        var keys = new List<int>();
        purchaser.onInAppPurchased.Action.Add(keys.Add);

        purchaser.Buy(item);
        // Asking to buy must grant nothing by itself; the flag may change only once the answer is
        // in.
        Assert.False(AdsManager.NoAds);
        Assert.True(PurchaseStandIn.For(h.Engine).Answer(answer));

        Assert.Equal(granted, AdsManager.NoAds);
        Assert.Equal(granted, BasePurchaser.PurchasedUser);
        Assert.Equal(granted ? [0] : [], keys);
        Assert.Equal(granted ? 1 : 0, h.Lines("buy success0"));
    }

    [Fact]
    public void Deleting_all_data_removes_the_player_record_with_the_stored_settings()
    {
        using var folder = new TempFolder();
        using var h = new AdsHost(folder.FullPath);
        File.WriteAllText(folder.File("Data.json"), "{}");
        File.WriteAllText(folder.File("Data.json.bak"), "{}");
        h.Engine.Preferences.SetInt("coin", 5);

        Assert.True(KelvoHelper.DeleteAllData(h.Engine));

        Assert.False(File.Exists(folder.File("Data.json")));
        Assert.False(File.Exists(folder.File("Data.json.bak")));
        Assert.False(h.Engine.Preferences.HasKey("coin"));
    }

    [Fact]
    public void The_frame_rate_text_reads_the_same_in_every_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a culture-dependent format would give 16,7. A
            // frame of 1/60 s is 16.67 ms, shown as 16.7, and its inverse is 60 fps.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("16.7 ms (60 fps)/targetFR=60/vSyncCount=0/refresh-rate=60", FpsDebugController.Format(1f / 60f, 60, 0, 60));
        }
        finally
        {
            // Restored even when the assertion fails, or later code on this thread would inherit
            // the German format.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
