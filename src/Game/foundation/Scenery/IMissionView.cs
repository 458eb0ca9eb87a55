using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>What the scenery reads from the mission controller: the camera's visible area and the mission in play.</summary>
public interface IMissionView
{
    /// <summary>Half the visible height, world units.</summary>
    float m_CameraHeight { get; }

    /// <summary>The visible world rectangle around the camera.</summary>
    Rect m_CameraRect { get; }

    /// <summary>The number of the mission to play.</summary>
    int CurrentMission { get; }
}
