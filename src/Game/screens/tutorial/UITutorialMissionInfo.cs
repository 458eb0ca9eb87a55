/*
 * Drives the briefing's walkthrough as a chain of pages. Start hooks the buttons and calls
 * ShowPage, which swaps the page objects and starts the Type routine. Type reveals the page's OK
 * button when its text is complete, or calls PointAtPlay on the last page. OnOk moves one page on,
 * and OnPlay ends the walkthrough by switching its object off. The typing field is the gate they
 * share: while it holds a routine, both click handlers do nothing.
 */
using System.Numerics;
using System.Text;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The briefing's walkthrough: five pages whose texts type themselves out one after the other; each page's OK button
/// shows once its text is complete, and the last page points at the start button.
/// </summary>
public sealed class UITutorialMissionInfo : Component
{
    public const float CharSeconds = 0.05f;
    public const int PlayOrderRaised = 16, PlayOrderBack = 11;

    public SceneObject? m_ImageBackGroundTutorial;
    public Label? m_LableTutorial;
    public SceneObject? m_StartMissionInfo, m_ModeTutorial, m_PlaneAndSupportTutorial, m_ItemTutorial, m_PlayTutorial;
    public Button? m_ButtonOkStart, m_ButtonOkMode, m_ButtonOkPlaneAndSupport, m_ButtonOkItem;
    public Button? m_ButtonPlay;
    public SceneObject? m_Hand, m_EffectTouch;

    /// <summary>
    /// The index ties each entry to PageObject and OkButton, so the three must change together. K
    /// is the depth handed to Place; page 0's is never used, since ShowPage places only later
    /// pages.
    /// </summary>
    public static readonly (string Text, float K)[] Pages =
    [
        ("This is main sector before start a mission, where you can prepare yourself", 0f),
        ("You can challenge your strength with 3 grade of difficulty.Complete the previous grade to unlock higher grade. Higher Grade will give you biggest rewards.", 2f),
        ("You can select your favourite spaceship and support weapon which fit your mission", 3f),
        ("Choose right items can help you complete the mission easier. Maximum is 3 items in one mision", 6f),
        (" Let's start", 12f),
    ];

    /// <summary>The page being shown, 0 to 4.</summary>
    public int Page { get; private set; }

    /// <summary>
    /// Null once the current page's text is complete.
    /// </summary>
    private Routine? typing;
    private bool listening;
    private readonly StringBuilder typed = new();

    private SceneObject? PageObject(int page) => page switch
    {
        0 => m_StartMissionInfo,
        1 => m_ModeTutorial,
        2 => m_PlaneAndSupportTutorial,
        3 => m_ItemTutorial,
        _ => m_PlayTutorial,
    };

    private Button? OkButton(int page) => page switch
    {
        0 => m_ButtonOkStart,
        1 => m_ButtonOkMode,
        2 => m_ButtonOkPlaneAndSupport,
        3 => m_ButtonOkItem,
        _ => null,
    };

    protected override void Start()
    {
        // Guards against adding the click handlers twice, and tells OnDestroy whether there are
        // any to remove.
        if (!listening)
        {
            listening = true;
            for (int p = 0; p < 4; p++) OkButton(p)?.OnClick.Add(OnOk);
            m_ButtonPlay?.OnClick.Add(OnPlay);
        }
        m_Hand?.SetActive(false);
        m_EffectTouch?.SetActive(false);
        m_ImageBackGroundTutorial?.SetActive(true);
        for (int p = 0; p < 5; p++) PageObject(p)?.SetActive(p == 0);
        ShowPage(0);
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        for (int p = 0; p < 4; p++) OkButton(p)?.OnClick.Remove(OnOk);
        m_ButtonPlay?.OnClick.Remove(OnPlay);
    }

    private void ShowPage(int page)
    {
        Page = page;
        for (int p = 0; p < 4; p++) OkButton(p)?.Object.SetActive(false);
        // Only the page just before is switched off, so pages must advance one at a time. Page 0
        // needs no swap because Start has already set the objects.
        if (page > 0)
        {
            PageObject(page)?.SetActive(true);
            PageObject(page - 1)?.SetActive(false);
            Place(Pages[page].K);
        }
        if (typing is not null) StopRoutine(typing);
        typing = StartRoutine(Type(page));
    }

    // The text panel sits k world units below the top of the camera's view: the same share of the overlay.
    private void Place(float k)
    {
        // Without a camera height the division has no meaning, so the panel stays where it is.
        // With h = 12 and half = 960, k = 3 gives 960 * 9 / 12 = 720, and k = 12 gives 0.
        float h = GameController.instance?.m_CameraHeight ?? 0f;
        if (h <= 0f || m_ImageBackGroundTutorial?.GetComponent<RectTransform>() is not { } rect) return;
        float half = (Object.GetComponent<RectTransform>()?.Rect.Height ?? 0f) / 2f;
        rect.AnchoredPosition = new Vector2(0f, half * (h - k) / h);
    }

    private IEnumerator<object?> Type(int page)
    {
        string text = Pages[page].Text;
        typed.Clear();
        if (m_LableTutorial is not null) m_LableTutorial.Text = "";
        // Characters fall due on a steady 0.05 s beat from the start, however the frames divide it.
        float start = Engine.Time.UnscaledSeconds;
        int shown = 0;
        while (shown < text.Length)
        {
            yield return null;
            // After 0.12 s two characters are due; a slow frame ending at 0.26 s brings that to
            // five at once. The small addition keeps a quotient such as 1.9999 from being cut down
            // to 1.
            int due = Math.Min(text.Length, (int)((Engine.Time.UnscaledSeconds - start) / CharSeconds + 1e-3f));
            if (due == shown) continue;
            typed.Append(text, shown, due - shown);
            shown = due;
            if (m_LableTutorial is not null) m_LableTutorial.Text = typed.ToString();
        }
        // Must be cleared before the button shows, as OnOk and OnPlay refuse clicks while it is
        // set.
        typing = null;
        // A developer's line: tools driving the real pointer tap the page's OK once it shows.
        Engine.Log.Debug("Walkthrough page " + (page + 1) + " typed");
        if (page < 4) OkButton(page)?.Object.SetActive(true);
        else PointAtPlay();
    }

    private void PointAtPlay()
    {
        m_Hand?.SetActive(true);
        m_EffectTouch?.SetActive(true);
        if (m_ButtonPlay is not null) PlayCanvas(m_ButtonPlay).SortingOrder = PlayOrderRaised;
    }

    private static Canvas PlayCanvas(Button play)
    {
        // Reuses the canvas and raycaster if the button already has them, so OnPlay's later call
        // only changes the order.
        var canvas = play.GetComponent<Canvas>() ?? play.Object.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        if (play.GetComponent<GraphicRaycaster>() is null) play.Object.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public void OnOk()
    {
        if (typing is not null || Page >= 4) return;
        AudioPlay.audioPlay?.AudioClickButton();
        ShowPage(Page + 1);
    }

    private void OnPlay()
    {
        // The handler stays on the play button after the walkthrough closes, so the ActiveSelf
        // test turns later presses into no-ops.
        if (Page < 4 || typing is not null || !Object.ActiveSelf) return;
        if (m_ButtonPlay is not null) PlayCanvas(m_ButtonPlay).SortingOrder = PlayOrderBack;
        Object.SetActive(false);
    }
}
