namespace Swarmbreaker.Engine;

/// <summary>As many columns as fit, a fixed number of columns, or a fixed number of rows.</summary>
public enum GridConstraint : byte
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
