namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a number argument from a slider; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonFloatSliderAttribute : BaseButtonAttribute
{
    public MyButtonFloatSliderAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonFloatSliderAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
