namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with an object argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonObjectAttribute : BaseButtonAttribute
{
    public MyButtonObjectAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonObjectAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
