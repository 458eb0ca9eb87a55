namespace Swarmbreaker.Sdk.Ads;

/// <summary>An error the ad network reports: its code and message.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int AlreadyShown = 4;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
