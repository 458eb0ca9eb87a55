namespace Swarmbreaker.Sdk.Services;

/// <summary>The type of a remote-configuration default entry.</summary>
public enum DataType
{
    String = 0,
    Int = 1,
    Float = 2,
    Boolean = 3,
    Json = 4,
}
