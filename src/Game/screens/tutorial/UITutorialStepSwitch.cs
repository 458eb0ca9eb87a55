using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// Switches a scene object on once, while its screen is shown and the tutorial script has reached the step named
/// <see cref="Step"/> (the briefing's walkthrough on the script's first briefing); the object goes off with the
/// screen once the script has moved past that step.
/// </summary>
public sealed class UITutorialStepSwitch : Component
{
    public string Step = "";
    public SceneObject? Target;

    private bool switched;

    private bool AtStep => GameController.instance?.TutotialDescription is TutorialDescription { Current: { } s } && s.Key == Step;

    protected override void Update()
    {
        if (switched || Target is null || !AtStep) return;
        switched = true;
        Target.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (switched && !AtStep) Target?.SetActive(false);
    }
}
