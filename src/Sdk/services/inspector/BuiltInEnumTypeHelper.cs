namespace Swarmbreaker.Sdk.Services;

/// <summary>Keys unique across the built-in enumerations.</summary>
public static class BuiltInEnumTypeHelper
{
    /// <summary>index + type x 10000.</summary>
    public static int ToUniversalKey(BuiltInEnumType type, int index) => index + (int)type * 10000;
}
