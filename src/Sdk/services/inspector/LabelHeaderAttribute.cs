/*
 * Stores a header text and its colour components as given; leaving the colour arguments out gives
 * 1 for each, equal parts of all three.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a coloured header above a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class LabelHeaderAttribute : Attribute
{
    public readonly string text;
    public readonly float R;
    public readonly float G;
    public readonly float B;

    public LabelHeaderAttribute(string text, float r = 1f, float g = 1f, float b = 1f)
    {
        this.text = text;
        R = r;
        G = g;
        B = b;
    }
}
