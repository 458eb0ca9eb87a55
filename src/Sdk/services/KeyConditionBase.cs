namespace Swarmbreaker.Sdk.Services;

/// <summary>One entry of a by-level collection: from level <see cref="key"/> on.</summary>
public class KeyConditionBase
{
    public int key;
}
