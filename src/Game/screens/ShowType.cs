namespace Swarmbreaker.Game.Screens;

/// <summary>How often a main-menu timed popup may show.</summary>
public enum ShowType
{
    EveryTime = 0,
    OncePerSession = 1,
    OncePerDay = 2,
}
