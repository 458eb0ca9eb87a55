using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using SdkLogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The social service: starts the social package and reports app activation; offers a login with the public profile
/// and a logout whose results go to callbacks a game may set. While the package's own screens cover the game the
/// game clock stops, and it gets back the speed it had (a paused game stays paused).
/// </summary>
public class FacebookController : BaseService
{
    private const string PublicProfile = "public_profile";
    private const float LogoutCheckSeconds = 0.1f;

    /// <summary>Report the login state at start-up when the package was already initialised.</summary>
    public bool login;

    public Action<string>? loggedReadyCallback;
    public Action<string>? onLoggingCallback;
    public Action? loggedOutCallback;
    public Action<bool>? loggedEvent;

    private SocialLoginResult? _result;
    private Routine? logoutCheck;
    private bool gameHidden;
    private float timeScaleBeforeHide = 1f;

    private SocialStandIn Package => SdkStandIns.For(Engine).Social;

    /// <summary>The last successful login.</summary>
    public SocialLoginResult? LastLogin => _result;

    public override void Register()
    {
        var package = Package;
        if (!package.IsInitialized)
        {
            package.Init(InitCallback, OnHideGame);
            return;
        }
        package.ActivateApp();
        Initialized = true;
        if (login) CheckPlayFab();
    }

    public void LoginWithFacebook()
    {
        SdkLog.Info(Engine, "LoginWithFacebook");
        // The login leaves the app: the ads service must not show its on-focus ad when the player comes back.
        if (Kernel.ResolveQuiet<IAdsServiceHooks>() is { } ads) ads.AppLeaving = true;
        Package.LogInWithReadPermissions([PublicProfile], AuthCallback);
    }

    public void LogOut()
    {
        SdkLog.Info(Engine, "LogOut");
        if (!Package.IsLoggedIn) return;
        Package.LogOut();
        StopRoutine(logoutCheck);
        logoutCheck = StartRoutine(CheckLogout());
    }

    private void InitCallback()
    {
        if (IsDestroyed) return;
        var package = Package;
        if (package.IsInitialized)
        {
            package.ActivateApp();
            Initialized = true;
            CheckPlayFab();
            return;
        }
        loggedReadyCallback?.Invoke("");
        SdkLog.Info(Engine, "Failed to Initialize the Facebook SDK");
    }

    private void CheckPlayFab()
    {
        var package = Package;
        loggedReadyCallback?.Invoke(package.IsLoggedIn ? package.AccessToken ?? "" : "");
    }

    /// <summary>The package's screens cover the game (false) or leave it (true).</summary>
    private void OnHideGame(bool isGameShown)
    {
        if (IsDestroyed) return;
        if (!isGameShown)
        {
            if (!gameHidden)
            {
                gameHidden = true;
                timeScaleBeforeHide = Time.TimeScale;
            }
            Time.TimeScale = 0f;
        }
        else if (gameHidden)
        {
            gameHidden = false;
            Time.TimeScale = timeScaleBeforeHide;
        }
    }

    private void AuthCallback(SocialLoginResult result)
    {
        if (IsDestroyed) return;
        var package = Package;
        if (!package.IsLoggedIn)
        {
            UIDebugLog.Log("User cancelled login", SdkLogType.Service);
            return;
        }
        loggedEvent?.Invoke(true);
        _result = result;
        SdkLog.Info(Engine, "Facebook user id " + PrivateValues.Mask(package.UserId));
        UIDebugLog.Log("Facebook authentication complete", SdkLogType.Service);
        onLoggingCallback?.Invoke(package.AccessToken ?? "");
    }

    private IEnumerator CheckLogout()
    {
        // Real time: the logout is confirmed while the game is paused too.
        var wait = new WaitForSecondsRealtime(LogoutCheckSeconds);
        while (Package.IsLoggedIn) yield return wait;
        loggedEvent?.Invoke(false);
        loggedOutCallback?.Invoke();
    }
}
