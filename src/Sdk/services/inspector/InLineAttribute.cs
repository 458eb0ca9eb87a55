/*
 * Carries one to three member names and a width for whatever draws the field; the three public
 * constructors gather their names, in order, into one array for the private constructor, which
 * alone assigns the fields.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field on one line with up to three named members.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class InLineAttribute : Attribute
{
    /// <summary>
    /// Holds 1, 2 or 3 entries depending on the constructor used, so readers go by its length.
    /// </summary>
    public readonly string[] RelativePropertyNames;
    public readonly float FirstElementWidth;

    public InLineAttribute(string first, float firstElementWidth = 0f)
        : this([first], firstElementWidth)
    {
    }

    public InLineAttribute(string first, string second, float firstElementWidth = 0f)
        : this([first, second], firstElementWidth)
    {
    }

    public InLineAttribute(string first, string second, string third, float firstElementWidth = 0f)
        : this([first, second, third], firstElementWidth)
    {
    }

    private InLineAttribute(string[] names, float firstElementWidth)
    {
        RelativePropertyNames = names;
        FirstElementWidth = firstElementWidth;
    }
}
