using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The settings overlay: the two switches, the privacy policy, the fan page and close.</summary>
public sealed class UISetting : AudioSwitchView
{
    public string PolicyUrl = "https://swarmbreaker.example.org/privacy";
    public string FanPageUrl = "https://swarmbreaker.example.org/community";

    protected override string PlaceMusic => "Menu";

    public void OnPolicy() => Leave(PolicyUrl);

    public void OnFanPage() => Leave(FanPageUrl);

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Object.SetActive(false);
    }

    // The platform opens only absolute http and https links and logs any other address.
    private void Leave(string url)
    {
        AudioPlay.audioPlay?.AudioClickButton();
        Object.SetActive(false);
        Engine.Platform.OpenUrl(url);
    }
}
