/*
 * Pairs method names with button labels by index. The shorter constructors funnel into the
 * two-array one, which stores the arrays as given, so the caller must keep their lengths equal.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Methods offered as inspector buttons, with their labels at the same index.</summary>
public sealed class ButtonInspectorList
{
    public ButtonInspectorList(string[] methodNames, string[] buttonNames)
    {
        MethodNames = methodNames;
        ButtonNames = buttonNames;
    }

    /// <summary>
    /// One array serves as both lists, so replacing an element changes the method name and its
    /// label together.
    /// </summary>
    public ButtonInspectorList(string[] methodNames)
        : this(methodNames, methodNames)
    {
    }

    public ButtonInspectorList(string method)
        : this([method])
    {
    }

    public ButtonInspectorList(string method1, string method2)
        : this([method1, method2])
    {
    }

    public ButtonInspectorList(string method1, string method2, string method3)
        : this([method1, method2, method3])
    {
    }

    public string[] MethodNames { get; set; }

    public string[] ButtonNames { get; set; }
}
