using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The world map's bobbing arrow: while it is in view it slides down from where it started, one tile at a time, and jumps back.</summary>
public sealed class ArrowWorldMap : Component
{
    public float scrollSpeed;

    public float tileSizeY;

    public float newPosition;

    public Vector2 startPosition;

    private Transform m_Transform = null!;
    private bool reported;

    protected override void Start()
    {
        m_Transform = Transform;
        startPosition = m_Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (!(tileSizeY > 0f))
        {
            if (!reported) Engine.Log.Error($"ArrowWorldMap on '{Object.Name}': tileSizeY {tileSizeY} is not above 0; the arrow stands still.");
            reported = true;
            return;
        }
        // The mission controller's camera rectangle; a scene without one uses the main camera's view.
        float height = RunningMission.Context?.CameraRect.Height ?? Camera.Main?.VisibleWorldRect.Height ?? 0f;
        float y = m_Transform.Position.Y;
        if (!(-height < y && y < height)) return;
        float t = GameMath.Repeat(Time.Seconds * scrollSpeed, tileSizeY);
        newPosition = t;
        m_Transform.LocalPosition = startPosition - new Vector2(0f, t);
    }
}
