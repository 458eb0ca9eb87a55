namespace Swarmbreaker.Sdk.Services;

/// <summary>Base of the enumeration attributes of the inspector; they hold their arguments and do nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class PraskPropertyAttribute : Attribute
{
    /// <summary>The label's colour; -1 is the default colour.</summary>
    public int LabelColor = -1;
}
