using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The panel of a screen that is not built yet. The stand-ins of the victory and defeat screens mark the first
/// mission as played ("FirstPlay"), as those screens do, so the next start opens the main menu.
/// </summary>
public sealed class StandInScreen : Component
{
    public bool WritesFirstPlay;

    protected override void OnEnable()
    {
        if (!WritesFirstPlay || Engine.Preferences.HasKey(LoadingController.FirstPlayKey)) return;
        Engine.Preferences.SetInt(LoadingController.FirstPlayKey, 1);
        Engine.Preferences.Save();
    }
}
