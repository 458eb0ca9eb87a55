namespace Swarmbreaker.Sdk.Services;

/// <summary>Text values by level threshold, ascending.</summary>
public class StringByLevelCollection
{
    public StringByCondition[]? data;
}
