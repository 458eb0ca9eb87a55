using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>Developer aid: writes by-level samples to the console, as models for the by-level remote values.</summary>
public sealed class JsonSampleCreator : Component
{
    public IntByLevelCollection interstitialTimeGapByLevel = new();
    public StringByLevelCollection rewardedAdIdByLevel = new();
    public int test1;

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public void LogTimeGap()
    {
        SdkLog.Info(Engine, JsonSerializer.Serialize(interstitialTimeGapByLevel, options));
        SdkLog.Info(Engine, JsonSerializer.Serialize(rewardedAdIdByLevel, options));
    }
}
