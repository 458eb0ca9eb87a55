/*
 * Ties one method name to the bounds and texts of a row of buttons. From and To are stored as
 * passed, so their order is up to the caller; null names become an empty array.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws one button per integer of a range, calling one method with it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonRangeAttribute : BaseButtonAttribute
{
    public readonly int From;
    public readonly int To;
    public readonly string[] Names;
    public readonly string Prefix;
    public readonly string Label;

    public MyButtonRangeAttribute(string methodName, int from, int to, string prefix = "", string label = "", string[]? names = null)
        : base([methodName], null)
    {
        From = from;
        To = to;
        Prefix = prefix;
        Label = label;
        Names = names ?? [];
    }
}
