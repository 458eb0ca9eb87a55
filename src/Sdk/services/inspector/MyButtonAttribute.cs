namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with no argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonAttribute : BaseButtonAttribute
{
    public MyButtonAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
