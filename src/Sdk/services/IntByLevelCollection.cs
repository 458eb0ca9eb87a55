namespace Swarmbreaker.Sdk.Services;

/// <summary>Integer values by level threshold, ascending: <c>{"data":[{"key":0,"value":30},{"key":10,"value":20}]}</c>.</summary>
public class IntByLevelCollection
{
    public IntKeyCondition[]? data;
}
