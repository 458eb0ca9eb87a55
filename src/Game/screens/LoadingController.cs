using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The loading screen's sequence: two seconds of the loading screen (no progress bar), then the main menu, or on the very first run
/// (no "FirstPlay" stored) the first mission at once.
/// </summary>
public sealed class LoadingController : Component
{
    public const string FirstPlayKey = "FirstPlay";
    public const float Seconds = 2f;

    public bool AutoOpen = true;
    public SceneObject? m_TapToPlay;
    public Button? m_ButtonTapToPlay;
    public Image? m_ImageLoading;
    public SceneObject? m_NameGame;

    /// <summary>True once the two seconds have passed.</summary>
    public bool Finished { get; private set; }

    protected override void Start()
    {
        m_TapToPlay?.SetActive(false);
        m_NameGame?.SetActive(false);
        if (m_ButtonTapToPlay is not null) m_ButtonTapToPlay.Interactable = false;
    }

    public IEnumerator Loading()
    {
        // The frame whose step brings the sum to two seconds is still waited out; the next frame leads on.
        float counter = 0f;
        while (counter < Seconds)
        {
            counter += Time.DeltaTime;
            yield return null;
        }
        Finished = true;
        m_TapToPlay?.SetActive(true);
        m_NameGame?.SetActive(true);
        if (m_ButtonTapToPlay is not null) m_ButtonTapToPlay.Interactable = true;
        if (m_ImageLoading is not null) m_ImageLoading.Color = new Color(1f, 1f, 1f, 1f);
        if (!AutoOpen) yield break;
        UIManager.instance?.LeadOn();
    }
}
