/*
 * Tests small, separate parts of the SDK: enumeration lists, field attributes, the background
 * fitter, the remote value label and the console's text renderer. The tests share a fresh SdkHost
 * but make no kernel; the components are put on plain objects and work there by themselves.
 */
using System.Drawing;
using System.Numerics;
using System.Reflection;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class SmallPiecesTests : IDisposable
{
    private readonly SdkHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Enumeration_lists_name_values_and_report_a_missing_type()
    {
        var keys = new EnumList(BuiltInEnumType.RemoteConfigKey);
        Assert.True(keys.found);
        Assert.Equal("policy_url", keys.GetName(100));
        // A value without a name gives a marker text instead of an exception; with a missing type
        // the marker also carries the type's name.
        Assert.Equal("ErrNotFound", keys.GetName(17));

        var missing = new EnumList("NoSuchEnum");
        Assert.False(missing.found);
        Assert.Equal("ErrNotFound_NoSuchEnum", missing.GetName(0));
        Assert.Equal("not found", EnumList.GetName("NoSuchEnum", 0));
        // The universal key joins the enumeration type and the value: 7 in ShopItemKey becomes
        // 20007.
        Assert.Equal(20007, BuiltInEnumTypeHelper.ToUniversalKey(BuiltInEnumType.ShopItemKey, 7));
    }

    [Fact]
    public void Field_attributes_keep_their_arguments()
    {
        var field = typeof(TestConditional).GetField(nameof(TestConditional.IdleTime))!;
        var condition = field.GetCustomAttribute<ConditionalFieldAttribute>()!;
        Assert.Equal(nameof(TestConditional.NextState), condition.PropertyToCheck);
        Assert.Equal([AIState.Idle], condition.CompareValues);

        var pickList = new IndexAsEnumAttribute("RemoteConfigKey", "", "NONE");
        Assert.True(pickList.enumList[0]!.found);
        // Names that match no list, here "" and "NONE", leave null in their place, so the indexes
        // still match the arguments.
        Assert.Null(pickList.enumList[1]);
        Assert.Null(pickList.enumList[2]);
        Assert.Equal(["Open", "Close"], new MyButtonAttribute("Open", "Close").ButtonNames);
    }

    /// <summary>
    /// The image is 1080 by 1920, a ratio of 0.5625. A 1080 by 2400 screen is narrower at 0.45, so
    /// the height leads and the width becomes 1350, which overflows sideways. At 1440 by 1920 the
    /// width leads and the height becomes 2560. An equal ratio falls to WidthControlsHeight. The
    /// anchor is 0.5 on the axis that overflows.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, AspectMode.HeightControlsWidth, 0.5f, 0f)]
    [InlineData(1440, 1920, AspectMode.WidthControlsHeight, 0f, 0.5f)]
    [InlineData(1080, 1920, AspectMode.WidthControlsHeight, 0f, 0.5f)]
    public void A_background_covers_the_screen_and_overflows_on_the_long_side(float width, float height, AspectMode mode, float minX, float minY)
    {
        // Set before the fitter is added, because the mode is read without stepping a frame.
        sdk.Engine.Rendering.ScreenSize = new Vector2(width, height);
        var fitter = sdk.Engine.CreateObject("Background").AddComponent<BackgroundFitter>(f => f.size = new Size(1080, 1920));
        Assert.Equal(mode, fitter.Mode);
        Assert.Equal(new Vector2(minX, minY), fitter.AnchorMin);
    }

    [Fact]
    public void A_remote_value_label_shows_nothing_for_3_seconds_then_the_key_and_value()
    {
        var remote = sdk.Engine.CreateObject("Remote").AddComponent<RemoteConfigController>();
        remote.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 30));
        var label = new Label();
        var view = sdk.Engine.CreateObject("Label").AddComponent<TextRemoteConfig>(t =>
        {
            t.key = RemoteConfigKey.interstitial_time_gap;
            t.Text1 = label;
        });
        sdk.StepSeconds(3);
        // Null, not an empty text, marks that the label has not been filled yet.
        Assert.Null(view.Text);
        sdk.Step(2);
        Assert.Equal("interstitial_time_gap= 30", label.Text);
    }

    [Fact]
    public void The_console_draws_into_a_rich_text_renderer()
    {
        var renderer = sdk.Engine.CreateObject("ConsoleText").AddComponent<TextRenderer>();
        var console = sdk.Engine.CreateObject("Console").AddComponent<UIDebugLog>(c =>
        {
            // Names are qualified because the engine and the SDK each have a LogType, and
            // System.Drawing and the engine each have a Color.
            c.acceptedLogs = [Sdk.Services.LogType.Service];
            c.colors = [Engine.Color.Green];
            c.View = new TextRendererLogView(renderer);
        });
        UIDebugLog.Log("kernel ready", Sdk.Services.LogType.Service);
        Assert.Equal("<color=#00FF00>Service</color>: kernel ready", renderer.Text);
        console.Close();
        // Closing the console hides it by disabling the renderer.
        Assert.False(renderer.Enabled);
    }

    private sealed class Label : ITextLabel
    {
        public string Text { get; set; } = "";
    }
}
