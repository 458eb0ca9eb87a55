namespace Swarmbreaker.Sdk.Analytics;

/// <summary>What the attribution package calls back with: the install's conversion data and app-open attribution.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
