/*
 * Adds a nullable text to the condition that KeyConditionBase carries.
 */
namespace Swarmbreaker.Sdk.Services;

public sealed class StringByCondition : KeyConditionBase
{
    public string? value;
}
