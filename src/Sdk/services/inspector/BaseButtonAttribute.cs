namespace Swarmbreaker.Sdk.Services;

/// <summary>Base of the attributes that draw buttons calling methods of the marked object.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class BaseButtonAttribute : Attribute
{
    protected BaseButtonAttribute(string[] methodNames, string[]? buttonNames)
    {
        MethodNames = methodNames ?? [];
        ButtonNames = buttonNames is { Length: > 0 } ? buttonNames : MethodNames;
    }

    public string[] MethodNames { get; }

    public string[] ButtonNames { get; }
}
