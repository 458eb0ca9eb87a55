using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// Marks a button the tutorial can point at: while it is the target it draws and takes taps above the tutorial's
/// mask, with its pointing effect on.
/// </summary>
public sealed class UITutorialButton : Component
{
    public UIButtonEnum ButtonEnum;
    public SceneObject? Effect;

    /// <summary>The HUD's booster slots do not wake the script when they are switched on.</summary>
    public bool ChecksOnEnable = true;

    /// <summary>While it is the target the mask blocks taps without dimming: a result screen stays readable.</summary>
    public bool KeepsScreenLit;

    private Canvas? _targetCanvas;
    private GraphicRaycaster? _raycaster;

    public Button? Button => GetComponent<Button>();

    protected override void OnEnable()
    {
        if (ChecksOnEnable) GameController.instance?.CheckTut();
    }

    public void SetUpCanvas()
    {
        _targetCanvas = GetComponent<Canvas>() ?? Object.AddComponent<Canvas>();
        _raycaster = GetComponent<GraphicRaycaster>() ?? Object.AddComponent<GraphicRaycaster>();
        Effect?.SetActive(false);
    }

    /// <summary>Raises the button above the mask, or puts it back; the effect follows. False when it has no effect of its own.</summary>
    public bool TurnOn(bool isOn, int order)
    {
        if (_targetCanvas is null) SetUpCanvas();
        _targetCanvas!.OverrideSorting = isOn;
        _targetCanvas.SortingOrder = isOn ? order : 0;
        Effect?.SetActive(isOn);
        return Effect is not null;
    }
}
