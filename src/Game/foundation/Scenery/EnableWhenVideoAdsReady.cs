using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Settings kept on a video-ad button for its scene; it does nothing with them.</summary>
public sealed class EnableWhenVideoAdsReady : Component
{
    public bool SetActive;

    public SceneObject? Button;

    public SceneObject[] RelateActives = [];
}
