namespace Swarmbreaker.Sdk.Services;

/// <summary>Editor hooks that do nothing in the running game.</summary>
public static class SdkExtenstions
{
    /// <summary>Marks an asset as changed in the editor; nothing at run time.</summary>
    public static void SetDirty(object? target)
    {
    }
}
