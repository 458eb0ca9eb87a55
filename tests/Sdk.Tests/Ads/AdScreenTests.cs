/*
 * Checks what the ad screen displays while the local ad network runs: which banner slot is
 * visible, where the medium rectangle lies, what the status line says and what the close button
 * offers. The scene tests register the demo scenes, load one by name and step the engine until the
 * ad appears. The close button test drives the ads service directly through AdsHost. Loading takes
 * engine time, so nothing can be asserted right after a scene is loaded.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>What the local network draws in the window: the banner slots and the full-screen ad's close button.</summary>
public sealed class AdScreenTests
{
    [Fact]
    public void The_native_scene_shows_the_medium_rectangle_in_place_of_the_banner()
    {
        using var sdk = new SdkHost();
        new AdsDemoScenes().Register(sdk.Engine);
        sdk.Engine.Scenes.LoadNow("ads-native");
        var screen = AdScreen.For(sdk.Engine);

        Assert.True(sdk.StepUntil(() => screen.NativeObject.ActiveSelf, 60 * 10));
        Assert.Equal(1, sdk.CountLines("on NativeBanner Load:"));
        // They share the bottom of the screen: while the rectangle shows, the strip is gone, and it stays so.
        for (int i = 0; i < 120; i++)
        {
            // Checked after each step and not once at the end, so a banner that flashes up for a
            // single step is caught too.
            sdk.Step();
            Assert.True(screen.NativeObject.ActiveSelf);
            Assert.False(screen.BannerObject.ActiveSelf);
        }
        var size = screen.NativeObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(300f / 250f, size.Width / size.Height, 3);
    }

    /// <summary>
    /// Portrait, landscape and a very narrow view: the first two limit the height or width in
    /// different ways, and the third leaves little width for the rectangle.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(300, 960)]
    public void The_medium_rectangle_fits_inside_the_view_above_the_banner_strip(int width, int height)
    {
        using var sdk = new SdkHost();
        // Set before the scene loads, so the ad is laid out for this size from its first step.
        sdk.Engine.Rendering.ScreenSize = new System.Numerics.Vector2(width, height);
        new AdsDemoScenes().Register(sdk.Engine);
        sdk.Engine.Scenes.LoadNow("ads-native");
        var screen = AdScreen.For(sdk.Engine);
        Assert.True(sdk.StepUntil(() => screen.NativeObject.ActiveSelf, 60 * 10));
        sdk.Step();

        var ui = sdk.Engine.Ui;
        var view = ui.ScreenRect(screen.Object.GetComponent<RectTransform>()!);
        // Converts canvas units to screen pixels, from the height of the same rectangle measured
        // in both.
        float pixelsPerUnit = view.Height / screen.Object.GetComponent<RectTransform>()!.Size.Y;
        // The banner's height times 3 is its height in canvas units, which the scale then turns
        // into pixels to match the rectangles below.
        float strip = AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth).Height * 3f * pixelsPerUnit;
        var native = ui.ScreenRect(screen.NativeObject.GetComponent<RectTransform>()!);
        // Y grows downwards, so the strip is taken off YMax. Half a pixel of slack absorbs
        // rounding in the layout.
        Assert.True(native.X >= view.X - 0.5f && native.XMax <= view.XMax + 0.5f, $"{native} is wider than the view {view}");
        Assert.True(native.Y >= view.Y - 0.5f, $"{native} runs off the top of {view}");
        Assert.True(native.YMax <= view.YMax - strip + 0.5f, $"{native} reaches into the banner's strip ({strip} px) of {view}");
        Assert.Equal(300f / 250f, native.Width / native.Height, 2);
    }

    [Fact]
    public void An_ad_scene_says_the_ad_is_loading_until_it_is_shown()
    {
        using var sdk = new SdkHost();
        new AdsDemoScenes().Register(sdk.Engine);
        sdk.Engine.Scenes.LoadNow("ads-interstitial");
        var status = sdk.Engine.Find("Backdrop/Panel/Status")!.GetComponent<Label>()!;
        sdk.Step(2);
        Assert.StartsWith("Loading the ad", status.Text);
        // With the two steps before, this makes 120 steps in which the text must not change,
        // before the wait for the ad begins.
        sdk.Step(118);
        Assert.StartsWith("Loading the ad", status.Text);
        Assert.True(sdk.StepUntil(() => status.Text == "Ad shown", 60 * 20));
        Assert.NotNull(AdStandIns.For(sdk.Engine).Network.Showing);
    }

    /// <summary>
    /// A null caption means that no close button may be shown yet. The rewarded ad can be closed
    /// from the start, but its caption has to say that the reward would be lost.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Rewarded, "Close (no reward)", "Close")]
    [InlineData(AdFormat.Interstitial, null, "Close")]
    public void The_close_caption_says_what_closing_gives_and_fits_its_button(AdFormat format, string? during, string after)
    {
        using var h = new AdsHost();
        h.StartLoaded();
        if (format == AdFormat.Rewarded) h.Ads.ShowVideoAds(null, new KelvoLogVideoRewarded { placement = "test" });
        else h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("test"), false, false, null, 0);
        h.Step(2);
        var screen = AdScreen.For(h.Engine);
        // Confirms that the intended ad is up; otherwise the captions would be checked against the
        // wrong format or none.
        Assert.Equal(format, h.Network.Showing?.Format);

        void AssertCaption(string? caption)
        {
            var button = screen.CloseButton;
            Assert.Equal(caption is not null, button.Object.ActiveInHierarchy);
            if (caption is null) return;
            var label = button.Object.GetComponentInChildren<Label>()!;
            Assert.Equal(caption, label.Text);
            Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width, $"\"{caption}\" is wider than its button");
        }

        AssertCaption(during);
        // Goes past the moment at which either format may be closed normally, so both now say just
        // "Close".
        h.StepSeconds(10.1);
        AssertCaption(after);
        // An error that the screen only logged would not fail the assertions above, so the log is
        // searched as well.
        Assert.DoesNotContain(h.Sdk.Log.Snapshot(), e => e.Type == Engine.LogType.Error && e.Message.Contains(nameof(AdScreen), StringComparison.Ordinal));
    }
}
