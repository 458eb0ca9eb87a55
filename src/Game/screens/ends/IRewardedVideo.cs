namespace Swarmbreaker.Game.Screens;

/// <summary>The rewarded video as the end screens ask for it: whether one is ready, whether one is showing, and the show.</summary>
public interface IRewardedVideo
{
    bool IsReady { get; }

    /// <summary>True from the show until the video has closed.</summary>
    bool IsShowing { get; }

    /// <summary>Shows a video; <paramref name="rewarded"/> runs only when the player has earned its reward.</summary>
    void Show(Action rewarded);
}
