namespace Swarmbreaker.Game.Foundation;

// The records above the foundation carry their own data rules on their members, so the rules stay beside the
// record and the foundation names nothing above it. DataRules reads them where its own table has no entry.

/// <summary>The range a number read into this member must lie in.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class DataRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}

/// <summary>The member must be present even where the file is written sparse.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class DataRequiredAttribute : Attribute
{
}

/// <summary>
/// Files of this record are written sparse, leaving out what is zero, false or empty; so are the records reached
/// from its members.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SparseDataAttribute : Attribute
{
}
