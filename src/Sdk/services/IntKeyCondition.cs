/*
 * Adds an integer value to the threshold key that ByLevelJson.ByLevel compares.
 */
namespace Swarmbreaker.Sdk.Services;

public sealed class IntKeyCondition : KeyConditionBase
{
    public int value;
}
