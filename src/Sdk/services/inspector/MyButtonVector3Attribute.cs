namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a three-component vector argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonVector3Attribute : BaseButtonAttribute
{
    public MyButtonVector3Attribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonVector3Attribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
