/*
 * Tests the kernel that registers the SDK services, waits for them to be ready and then raises the
 * loaded event. Most tests build a kernel on an SdkHost, step frames by hand and compare the
 * shared journal, the log or the recorded analytics at exact frame counts. Sixty steps make one
 * real second, so the counts are the timing rules themselves. Kernel's state and its KernelLoaded
 * event are static and belong to the current engine, which matters where a test runs two hosts.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class KernelTests : IDisposable
{
    private readonly SdkHost sdk = new();
    /// <summary>
    /// Collects the probes' "label.Register" entries and the "loaded" marks in one list, so that
    /// their relative order can be checked.
    /// </summary>
    private readonly List<string> journal = new();

    public void Dispose() => sdk.Dispose();

    private Kernel KernelWith(params (string Label, bool Ready)[] probes) => sdk.CreateKernel(o =>
    {
        // Two of one type would be one service: the second probe is of a subclass.
        for (int i = 0; i < probes.Length; i++)
        {
            var (label, ready) = probes[i];
            void Configure(ProbeService p)
            {
                p.Label = label;
                p.Journal = journal;
                p.forceInitialized = ready;
            }
            if (i == 0) o.AddComponent<ProbeService>(Configure);
            else o.AddComponent<DerivedProbeService>(Configure);
        }
    });

    /// <summary>
    /// Call it before the steps that load the kernel, since it records just the raises that come
    /// after it.
    /// </summary>
    private void ListenForLoaded() => Kernel.KernelLoaded.Action.Add(() => journal.Add("loaded"));

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Services_register_once_a_second_after_start_analytics_last_and_the_kernel_loads_after_them(float timeScale)
    {
        // A scale of 0 freezes game time, so passing with it proves that the registration delay
        // runs on real time.
        sdk.Engine.Time.TimeScale = timeScale;
        // Every service is ready from the start: only their registration holds the kernel back.
        var o = sdk.Engine.CreateObject("Kernel");
        var remote = o.AddComponent<RemoteConfigController>();
        o.AddComponent<FireBaseController>(f => f.remoteConfigController = remote);
        o.AddComponent<ProbeService>(p => (p.Label, p.Journal) = ("a", journal));
        o.AddComponent<DerivedProbeService>(p => (p.Label, p.Journal) = ("b", journal));
        o.AddComponent<Kernel>();
        ListenForLoaded();
        // Starts at -1 so that an event that was not raised differs from one raised before
        // analytics registered, which would give 0.
        int analyticsRegisteredAtLoad = -1;
        Kernel.KernelLoaded.Action.Add(() => analyticsRegisteredAtLoad = sdk.StandIns.Analytics.CountOf("CheckAndFixDependencies"));

        // Frame 60 is still too early, the services register on frame 61, and the loaded event
        // follows on frame 62.
        sdk.Step(60);
        Assert.Empty(journal);
        Assert.False(Kernel.IsReady());

        sdk.Step(1);
        Assert.Equal(["a.Register", "b.Register"], journal);
        sdk.Step(1);
        Assert.True(Kernel.IsReady());
        Assert.Equal(["a.Register", "b.Register", "loaded"], journal);
        Assert.Equal(1, analyticsRegisteredAtLoad);

        // Two more seconds must add no second registration and no second loaded event.
        sdk.Step(120);
        Assert.Equal(["a.Register", "b.Register", "loaded"], journal);
    }

    [Fact]
    public void The_kernel_waits_for_the_services_that_report_readiness_themselves()
    {
        // Social is marked ready up front, which leaves the attribution service as the one the
        // kernel waits for.
        sdk.StandIns.Social.MarkInitialized();
        sdk.CreateKernel();
        sdk.Step(61);
        Assert.Equal(1, sdk.StandIns.Attribution.CountOf("initSDK"));
        Assert.False(Kernel.IsReady());
        // The attribution service reports itself ready two real seconds after its start.
        sdk.Step(119);
        Assert.False(Kernel.IsReady());
        // Attribution starts on frame 61, so its two seconds, 120 frames, end at about frame 181;
        // frame 180 above is just short of that.
        Assert.True(sdk.StepUntil(Kernel.IsReady, 2));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_service_that_never_gets_ready_times_the_kernel_out_at_30_real_seconds(float timeScale)
    {
        sdk.StandIns.Social.MarkInitialized();
        sdk.Engine.Time.TimeScale = timeScale;
        var kernel = KernelWith(("stuck", false));
        var stuck = kernel.Object.GetComponent<ProbeService>()!;
        ListenForLoaded();
        const string notReady = "ProbeService is not ready ProbeService";

        // The first complaint comes at frame 900, 15 real seconds in, and the timeout at frame
        // 1800, 30 seconds in. Each limit is checked one frame before and on the frame itself.
        sdk.Step(899);
        Assert.Equal(0, sdk.CountLines(notReady));
        sdk.Step(1);
        Assert.Equal(1, sdk.CountLines(notReady));

        sdk.Step(899);
        Assert.Equal(3, sdk.CountLines(notReady));
        Assert.DoesNotContain("loaded", journal);
        Assert.DoesNotContain("service_not_ready", sdk.AnalyticsEvents());

        sdk.Step(1);
        Assert.Equal(5, sdk.CountLines(notReady));
        Assert.True(sdk.Log.Contains("time out CheckService ready", Engine.LogType.Error));
        // The timeout raises the loaded event although IsReady stays false, so a listener cannot
        // take the event as proof that each service is ready.
        Assert.Contains("loaded", journal);
        var timeout = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single(e => e.Name == "service_not_ready");
        Assert.Equal("ProbeService", timeout["name"]);
        Assert.False(Kernel.IsReady());

        // Ready late: the kernel becomes ready, and the loaded event is not raised again.
        sdk.Step(600);
        Assert.Equal(5, sdk.CountLines(notReady));
        stuck.Initialized = true;
        sdk.Step(1);
        Assert.True(Kernel.IsReady());
        // Counts just the "loaded" entries, because the probe's own registration is in the journal
        // too.
        Assert.Single(journal, j => j == "loaded");
    }

    [Fact]
    public void Lookup_by_type_finds_subclasses_and_interfaces_and_a_missing_service_is_none()
    {
        sdk.CreateKernel(o => o.AddComponent<DerivedProbeService>());

        Assert.IsType<DerivedProbeService>(Kernel.Resolve<DerivedProbeService>());
        Assert.IsType<DerivedProbeService>(Kernel.Resolve<ProbeService>());
        // Several services derive from BaseService; the lookup by that base type settles on the
        // FireBaseController.
        Assert.IsType<FireBaseController>(Kernel.Resolve<BaseService>());
        Assert.Null(Kernel.Resolve<IAdsServiceHooks>());
        // The repeated lookup is deliberate: a missing type is logged once, not at each call.
        Assert.Null(Kernel.Resolve<IAdsServiceHooks>());
        Assert.Equal(1, sdk.CountLines("no service of type IAdsServiceHooks"));
    }

    [Fact]
    public void A_second_kernel_destroys_itself_and_the_first_keeps_its_services()
    {
        var first = sdk.CreateKernel();
        var analytics = Kernel.Resolve<FireBaseController>();
        var second = KernelBuilder.Create(sdk.Engine);
        sdk.Step();

        Assert.True(second.Object.IsDestroyed);
        Assert.False(first.Object.IsDestroyed);
        Assert.Same(analytics, Kernel.Resolve<FireBaseController>());
        // The count stays at 3, so the second kernel added none of its own services before it was
        // destroyed.
        Assert.Equal(3, Kernel.Services.Count);
        Assert.True(sdk.Log.Contains("A second Kernel", Engine.LogType.Error));
    }

    /// <summary>
    /// Memory is cut to whole thousands of megabytes, not divided by 1024: 2999 gives 2 and 3000
    /// gives 3. The rows sit on both sides of each class border, at 3, 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, DeviceSegment.low_end)]
    [InlineData(2999, 2, DeviceSegment.low_end)]
    [InlineData(3000, 3, DeviceSegment.mid_range_low)]
    [InlineData(4999, 4, DeviceSegment.mid_range_low)]
    [InlineData(5000, 5, DeviceSegment.mid_range_high)]
    [InlineData(6999, 6, DeviceSegment.mid_range_high)]
    [InlineData(7000, 7, DeviceSegment.high_end)]
    public void The_device_is_classed_by_memory_on_the_first_frame(int megabytes, int ram, DeviceSegment segment)
    {
        sdk.Engine.Platform.DeviceMemoryMB = megabytes;
        sdk.CreateKernel();
        sdk.Step();
        Assert.Equal(ram, Kernel.ram);
        Assert.Equal(segment, Kernel.segment);
    }

    [Fact]
    public void A_view_made_after_the_kernel_is_ready_sets_up_on_its_first_frame()
    {
        sdk.StandIns.Social.MarkInitialized();
        sdk.CreateKernel();
        Assert.True(sdk.StepUntil(Kernel.IsReady, 400));
        var view = sdk.Engine.CreateObject("View").AddComponent<CountingView>();
        sdk.Step();
        Assert.Equal(1, view.Loads);

        // The opposite order needs a kernel that is not ready yet, hence a second host, which
        // becomes the current engine.
        var early = new SdkHost();
        try
        {
            var waiting = early.Engine.CreateObject("View").AddComponent<CountingView>();
            early.CreateKernel();
            early.StandIns.Social.MarkInitialized();
            early.Step(60);
            // One second in, the kernel is not ready, so the view has had its frames but not its
            // setup.
            Assert.Equal(0, waiting.Loads);
            Assert.True(early.StepUntil(() => waiting.Loads > 0, 400));
            Assert.True(Kernel.IsReady());
        }
        finally
        {
            early.Dispose();
            // The static services follow the current engine, so the first host is made current
            // again before the test's own Dispose tears it down.
            sdk.Engine.MakeCurrent();
        }
    }

    [Fact]
    public void The_frame_rate_is_reported_every_18000_frames_while_ready()
    {
        sdk.StandIns.Social.MarkInitialized();
        sdk.CreateKernel();
        // The count includes the frames before the kernel was ready: readiness takes about 181
        // frames here, yet the report comes on frame 18000 and not later.
        sdk.Step(17999);
        Assert.DoesNotContain("statistics", sdk.AnalyticsEvents());
        sdk.Step(1);
        var stat = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single(e => e.Name == "statistics");
        Assert.Equal("60", stat["fps_value"]);
    }

    [Fact]
    public void Tutorial_steps_go_to_both_sinks_and_the_end_of_the_first_tutorial_starts_the_banner()
    {
        sdk.CreateKernel(o => o.AddComponent<FakeAdsService>());
        // Waits until analytics is available, so that the events below have a sink to go to.
        Assert.True(sdk.StepUntil(() => FireBaseController.DependencyStatusAvailable, 200));
        // Step -1 gives the event name without a number, while step 2 is appended as "_2".
        Kernel.LogStartTutorial(-1);
        Kernel.LogStartTutorial(2);
        Kernel.LogFinishTutorial(2);
        Kernel.LogFinishTutorial(-1);

        string[] expected = ["start_tutorial", "start_tutorial_2", "finish_tutorial_2", "finish_tutorial"];
        Assert.Equal(expected, sdk.AnalyticsEvents().Where(e => e.Contains("tutorial")));
        Assert.Equal(expected, sdk.AttributionEvents().Where(e => e.Contains("tutorial")));
        // Two finishes were logged, yet the banner starts once, so finishing a step does not start
        // it each time.
        Assert.Equal(1, Kernel.Resolve<FakeAdsService>()!.BannerStarts);
    }

    [Fact]
    public void The_interstitial_log_carries_the_retrievers_level_and_mode_to_both_sinks()
    {
        sdk.CreateKernel();
        FireBaseController.UserPropertyLevel = 9;
        FireBaseController.UserPropertyMode = "classic";
        Assert.True(sdk.StepUntil(() => FireBaseController.DependencyStatusAvailable, 200));
        Kernel.LogInterstitial("retry");

        var analytics = sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single(e => e.Name == "show_interstitial");
        // Analytics gets the level as a number, whereas the attribution sink below gets it as
        // text.
        Assert.Equal(("retry", 9L, "classic"), ((string?)analytics["placement"], (long?)analytics["level"], (string?)analytics["mode"]));
        var view = sdk.Journal.Of(AnalyticsJournal.AttributionSink).Single(e => e.Name == "af_ad_view");
        Assert.Equal(("9", "show_interstitial"), ((string?)view["level"], (string?)view["af_adrev_ad_type"]));
        // The attribution sink receives two events for one call: af_ad_view with its parameters
        // and show_interstitial itself.
        Assert.Contains("show_interstitial", sdk.AttributionEvents());
    }

    private sealed class CountingView : KernelLoadedView
    {
        public int Loads { get; private set; }

        protected override void OnKernelLoaded() => Loads++;
    }
}
