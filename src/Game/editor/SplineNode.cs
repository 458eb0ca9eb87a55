using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// One node of a path: its position, a free value, tension and normal, and per path it belongs to the parameter
/// and length the path measured for it.
/// </summary>
public sealed class SplineNode : Component
{
    public float customValue;
    public float tension = 1f;
    public Vector2 normal = new(0f, 1f);

    public NodeParameterRegister parameters = new();

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public float CustomValue
    {
        get => customValue;
        set => customValue = value;
    }

    public NodeParameterRegister Parameters => parameters;

    /// <summary>The node's parameter along one path and the path's length up to it.</summary>
    public sealed class NodeParameter
    {
        public NodeParameter(SplinePath spline) => Spline = spline;

        public SplinePath Spline { get; }

        /// <summary>The node's parameter along the path, 0..1.</summary>
        public double PosInSpline;

        public double Length;
    }

    /// <summary>
    /// A node's parameter records by path (compared by identity). Asking for a path it holds none for makes one
    /// with parameter 0 and length 0; after that the same record comes back every time.
    /// </summary>
    public sealed class NodeParameterRegister
    {
        private readonly Dictionary<SplinePath, NodeParameter> records = new(ReferenceEqualityComparer.Instance);

        public NodeParameter this[SplinePath spline]
        {
            get
            {
                if (!records.TryGetValue(spline, out var record))
                {
                    record = new NodeParameter(spline);
                    records.Add(spline, record);
                }
                return record;
            }
        }

        public int Count => records.Count;
    }
}
