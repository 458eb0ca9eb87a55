using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A developer button that shows the test popup when hidden and hides it when shown.</summary>
public sealed class ShowTestPopupButton : Component
{
    private TestPopup? testPopup;
    private Button? button;

    /// <summary>The popup, found once among the loaded scenes (hidden ones included).</summary>
    public TestPopup? TestPopup => testPopup ??= Engine.FindFirst<TestPopup>(includeInactive: true);

    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.Add(Toggle);
    }

    protected override void OnDestroy() => button?.OnClick.Remove(Toggle);

    private void Toggle()
    {
        if (TestPopup is { } popup) popup.Object.SetActive(!popup.Object.ActiveSelf);
    }
}
