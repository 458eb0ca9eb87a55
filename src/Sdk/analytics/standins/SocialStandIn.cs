using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The local social package: initialisation, app activation, login and logout, and the callback for when its own
/// screens cover the game. Initialisation and login can be scripted to succeed, fail or be slow.
/// </summary>
public sealed class SocialStandIn : StandInBase
{
    private readonly StandInScheduler scheduler;
    private Action<bool>? hideCallback;
    private string? accessToken;
    private string? userId;

    internal SocialStandIn(StandInScheduler scheduler) => this.scheduler = scheduler;

    public StandInScript Initialization { get; } = new(0.3);

    public StandInScript Login { get; } = new(0.5);

    /// <summary>Real seconds until a logout takes effect.</summary>
    public double LogoutDelaySeconds { get; set; } = 0.2;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => accessToken is not null;

    public string? AccessToken => accessToken;

    public string? UserId => userId;

    public int Activations { get; private set; }

    /// <summary>Starts the package; <paramref name="onHideGame"/> is told false when its screens cover the game and true when they leave it.</summary>
    public void Init(Action initCallback, Action<bool> onHideGame)
    {
        Record("Init");
        hideCallback = onHideGame;
        var script = Initialization;
        if (script.Outcome == StandInOutcome.Never) return;
        bool ok = script.Outcome == StandInOutcome.Succeed;
        scheduler.After(script.DelaySeconds, () =>
        {
            IsInitialized = ok;
            initCallback();
        });
    }

    /// <summary>Tests: the package was started earlier in this run.</summary>
    public void MarkInitialized() => IsInitialized = true;

    public void ActivateApp()
    {
        Record("ActivateApp");
        Activations++;
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        Record("LogInWithReadPermissions", string.Join(",", permissions));
        var script = Login;
        if (script.Outcome == StandInOutcome.Never) return;
        var outcome = script.Outcome;
        scheduler.After(script.DelaySeconds, () =>
        {
            switch (outcome)
            {
                case StandInOutcome.Succeed:
                    accessToken = "token-" + Convert.ToHexString(UnguessableBytes.Get(12));
                    userId = UnguessableBytes.Between(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    callback(new SocialLoginResult(false, null, accessToken, userId));
                    break;
                case StandInOutcome.Cancel:
                    callback(new SocialLoginResult(true, null, null, null));
                    break;
                default:
                    callback(new SocialLoginResult(false, "login failed", null, null));
                    break;
            }
        });
    }

    public void LogOut()
    {
        Record("LogOut");
        scheduler.After(LogoutDelaySeconds, () =>
        {
            accessToken = null;
            userId = null;
        });
    }

    /// <summary>The package's screens cover the game (false) or leave it (true).</summary>
    public void SetGameShown(bool shown)
    {
        Record("SetGameShown", shown ? "true" : "false");
        hideCallback?.Invoke(shown);
    }
}
