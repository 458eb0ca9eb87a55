using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>Shows another object (the mission's drawn HUD) exactly while its panel is on.</summary>
public sealed class ShowWithPanel : Component
{
    public SceneObject? Target;

    protected override void Awake() => Target?.SetActive(Object.ActiveInHierarchy);

    protected override void OnEnable() => Target?.SetActive(true);

    protected override void OnDisable() => Target?.SetActive(false);
}
