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
            sdk.Step();
            Assert.True(screen.NativeObject.ActiveSelf);
            Assert.False(screen.BannerObject.ActiveSelf);
        }
        var size = screen.NativeObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(300f / 250f, size.Width / size.Height, 3);
    }
}
