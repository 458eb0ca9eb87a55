namespace Swarmbreaker.Game.Foundation;

/// <summary>The in-mission HUD, which hides its freeze and hit overlays when every pooled object is switched off.</summary>
public interface IHudEffects
{
    void ResetEffect();
}
