/*
 * Stores a member name with an array of conditions and an array of labels, as data for whatever
 * draws the field. A null array becomes an empty one; lengths are kept as given.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field with a label chosen by another member's value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ConditionLabelAttribute : Attribute
{
    public readonly string PropertyToCheck;
    public readonly object[] Conditions;
    public readonly string[] Labels;

    public ConditionLabelAttribute(string propertyToCheck, object[] conditions, string[] labels)
    {
        PropertyToCheck = propertyToCheck;
        Conditions = conditions ?? [];
        Labels = labels ?? [];
    }
}
