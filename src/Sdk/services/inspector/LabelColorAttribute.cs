/*
 * Stores three colour components exactly as given, without clamping them, for whatever draws the
 * label to read.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field with a coloured label.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class LabelColorAttribute : Attribute
{
    public readonly float R;
    public readonly float G;
    public readonly float B;

    public LabelColorAttribute(float r, float g, float b)
    {
        R = r;
        G = g;
        B = b;
    }
}
