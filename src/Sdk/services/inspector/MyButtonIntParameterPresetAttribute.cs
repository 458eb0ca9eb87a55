/*
 * Ties one method name to a set of preset integers; a null prefix becomes an empty string and a
 * null array an empty one, so both fields are non-null.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws one button per preset integer argument of one method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonIntParameterPresetAttribute : BaseButtonAttribute
{
    public readonly string Prefix;
    public readonly int[] Parameter;

    public MyButtonIntParameterPresetAttribute(string methodName, string prefix, params int[] parameter)
        : base([methodName], null)
    {
        Prefix = prefix ?? "";
        Parameter = parameter ?? [];
    }
}
