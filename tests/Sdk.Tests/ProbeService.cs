using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests;

/// <summary>A service that writes its registration into a journal and becomes ready when told.</summary>
public class ProbeService : BaseService
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    public override void Register() => Journal.Add(Label + ".Register");
}
