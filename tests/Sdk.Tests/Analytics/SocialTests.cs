using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class SocialTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly List<string> told = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// The script must run before the kernel is created, so that the service meets the chosen
    /// outcome when it starts. The callbacks are attached before the first step a test makes, so
    /// whatever is raised while stepping is recorded.
    /// </summary>
    private FacebookController Start(bool login = false, Action<SocialStandIn>? script = null)
    {
        script?.Invoke(sdk.StandIns.Social);
        sdk.CreateKernel(o => o.AddComponent<FakeAdsService>());
        var social = sdk.Engine.FindFirst<FacebookController>()!;
        social.login = login;
        social.loggedReadyCallback = token => told.Add("ready:" + token);
        social.onLoggingCallback = token => told.Add("logged in:" + token);
        social.loggedEvent = state => told.Add("event:" + state);
        social.loggedOutCallback = () => told.Add("logged out");
        return social;
    }

    [Fact]
    public void Already_initialised_without_login_it_reports_activation_and_tells_no_one()
    {
        // Marking the package as initialised beforehand means its initialisation callback does not
        // run, so the ready callback stays silent although the service does become ready.
        var social = Start(script: s => s.MarkInitialized());
        sdk.StepSeconds(1.1);
        Assert.True(social.Initialized);
        Assert.Equal(1, sdk.StandIns.Social.Activations);
        Assert.Empty(told);
    }

    [Fact]
    public void Initialised_through_its_callback_it_tells_the_login_state()
    {
        var social = Start();
        sdk.StepSeconds(1.5);
        Assert.True(social.Initialized);
        // Nobody is logged in, so the ready callback arrives with an empty token and the recorded
        // line ends at the colon.
        Assert.Equal(["ready:"], told);
        Assert.True(Kernel.IsReady() || sdk.StepUntil(Kernel.IsReady, 120));
    }

    [Fact]
    public void A_failed_initialisation_leaves_the_service_unready()
    {
        // The ready callback still fires after a failure, so it is no proof of success;
        // Initialized is what tells the two apart, and the kernel stays unready with it.
        var social = Start(script: s => s.Initialization.Outcome = StandInOutcome.Fail);
        sdk.StepSeconds(3.5);
        Assert.False(social.Initialized);
        Assert.False(Kernel.IsReady());
        Assert.True(sdk.Log.Contains("Failed to Initialize the Facebook SDK"));
        Assert.Equal(["ready:"], told);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Its_screens_stop_the_game_clock_and_give_back_the_speed_it_had(float scale)
    {
        Start();
        sdk.StepSeconds(1.5);
        sdk.Engine.Time.TimeScale = scale;
        sdk.StandIns.Social.SetGameShown(false);
        // Hiding twice is deliberate. If the second call saved the current speed again, it would
        // store 0 and the game would stay frozen; with a scale of 0.5 the clock must go 0.5, 0, 0,
        // 0.5.
        sdk.StandIns.Social.SetGameShown(false);
        Assert.Equal(0f, sdk.Engine.Time.TimeScale);
        sdk.StandIns.Social.SetGameShown(true);
        Assert.Equal(scale, sdk.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_login_leaves_the_app_tells_the_token_and_never_logs_the_user_id()
    {
        var social = Start();
        sdk.StepSeconds(1.5);
        social.LoginWithFacebook();
        // Checked before any step: the ads service must know that the app is being left as soon as
        // the login starts, not when it ends.
        Assert.True(sdk.Engine.FindFirst<FakeAdsService>()!.AppLeaving);
        sdk.StepSeconds(1);

        var package = sdk.StandIns.Social;
        Assert.True(package.IsLoggedIn);
        Assert.Equal(["ready:", "event:True", "logged in:" + package.AccessToken], told);
        // Searches the whole log, not just the login lines, since neither the user id nor the
        // access token may appear in any message.
        foreach (var line in sdk.Log.Snapshot())
        {
            Assert.DoesNotContain(package.UserId!, line.Message);
            Assert.DoesNotContain(package.AccessToken!, line.Message);
        }

        social.LogOut();
        sdk.StepSeconds(0.5);
        // Only the last two entries matter here; the ones before them belong to the login checked
        // above.
        Assert.Equal(["event:False", "logged out"], told.TakeLast(2));
    }

    [Fact]
    public void A_cancelled_login_tells_no_one()
    {
        // A cancelled login leaves just the ready line from initialisation: no event and no token
        // callback, only a log line.
        var social = Start(script: s => s.Login.Outcome = StandInOutcome.Cancel);
        sdk.StepSeconds(1.5);
        social.LoginWithFacebook();
        sdk.StepSeconds(1);
        Assert.Equal(["ready:"], told);
        Assert.True(sdk.Log.Contains("Service:Kelvo User cancelled login"));
    }
}
