using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>The end screens' "watch a video" buttons.</summary>
internal static class RewardedVideoOffer
{
    /// <summary>Plays the video if one is ready; otherwise says so and leaves the offer on screen.</summary>
    public static void Play(IRewardedVideo video, Action rewarded, Logger log, string noneReady)
    {
        if (!video.IsReady)
        {
            log.Info(noneReady);
            return;
        }
        video.Show(rewarded);
    }
}
