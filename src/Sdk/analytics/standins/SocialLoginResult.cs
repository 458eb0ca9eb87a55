namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The social package's answer to a login: cancelled, failed with an error, or the token and user id.</summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error, string? AccessToken, string? UserId);
