namespace Swarmbreaker.Sdk.Ads;

/// <summary>What one impression earned: the value in millionths of the currency, its precision and the currency code.</summary>
public sealed record AdValue(long Value, AdValuePrecision Precision, string CurrencyCode);
