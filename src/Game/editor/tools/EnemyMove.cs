/*
 * Moves its object along positions sampled from a spline. Fly takes the snapshot and resets the
 * flight; Update then advances the parameter and places and turns the object.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>The path tester: flies its object along a path's nodes with the path-flight rule at a typed speed.</summary>
public sealed class EnemyMove : Component
{
    public SplinePath? m_Spline;

    /// <summary>The speed field's text.</summary>
    public string? inputFieldSpeed;

    public float speed = 0.1f;

    private Vector2[] nodePositions = Array.Empty<Vector2>();
    private int lastNode;
    private float flight;
    private bool isMoving;

    public bool IsMoving => isMoving;

    public float FlightParameter => flight;

    /// <summary>Starts a flight along the spline's nodes.</summary>
    public void Fly()
    {
        // Text that does not read as a number keeps the previous speed, 0.1 at first.
        if (float.TryParse(inputFieldSpeed, NumberStyles.Float, CultureInfo.InvariantCulture, out var typed)) speed = typed;
        if (m_Spline is null || m_Spline.nodes.Count == 0) return;
        m_Spline.UpdateSpline();
        var nodes = m_Spline.nodes;
        nodePositions = new Vector2[nodes.Count];
        for (int i = 0; i < nodes.Count; i++)
        {
            float t = (float)nodes[i].Parameters[m_Spline].PosInSpline;
            // Positions are copied, so nodes moved during a flight count only from the next Fly.
            nodePositions[i] = m_Spline.GetPosition(t);
        }
        lastNode = nodes.Count - 1;
        flight = 0f;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        flight += Time.DeltaTime * speed;
        var position = PathFlight.AtParameter(nodePositions, flight, out int i);
        Transform.Position = position;
        // The last node has no successor to face, so the object keeps its latest rotation there.
        if (i < lastNode)
        {
            var d = nodePositions[i + 1] - Transform.Position;
            // The 90 degrees make downward the unrotated heading: a direction of (0, -1) gives -90
            // + 90 = 0.
            Transform.Rotation = MathF.Atan2(d.Y, d.X) * GameMath.Rad2Deg + 90f;
        }
    }
}
