namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a switch argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonToggleAttribute : BaseButtonAttribute
{
    public MyButtonToggleAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonToggleAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
