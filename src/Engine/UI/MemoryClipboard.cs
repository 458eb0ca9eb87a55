namespace Swarmbreaker.Engine;

/// <summary>A clipboard inside the process: headless runs and hosts without a system clipboard.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? text;

    public string? GetText() => text;

    public void SetText(string value) => text = value;
}
