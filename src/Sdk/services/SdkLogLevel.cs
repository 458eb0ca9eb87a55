namespace Swarmbreaker.Sdk.Services;

/// <summary>How much of the SDK's logging reaches the console and the on-screen list.</summary>
public enum SdkLogLevel
{
    /// <summary>Every line.</summary>
    All = 0,

    /// <summary>Error lines only.</summary>
    Errors = 1,

    /// <summary>Nothing at all.</summary>
    Off = 2,
}
