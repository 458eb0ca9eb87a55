namespace Swarmbreaker.Game.Foundation;

/// <summary>Switches its own object on or off.</summary>
public sealed class SetActiveToggle : BaseToggle
{
    public override void DoToggle(bool value) => Object.SetActive(value);
}
