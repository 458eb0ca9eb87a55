using System.Text.Json;
using System.Text.Json.Serialization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>One level's flight: null <see cref="Fault"/> when it was won with a clean log.</summary>
internal sealed record FlightResult(DifficultyMode Mode, int Level, int Frames, long Milliseconds, string? Fault)
{
    private const string Prefix = "flight ";

    private static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>A single line, whatever the fault's text holds, told apart from anything else the process prints.</summary>
    public string ToLine() => Prefix + JsonSerializer.Serialize(this, Json);

    /// <summary>The result a line holds; null for any other line.</summary>
    public static FlightResult? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        try
        {
            return JsonSerializer.Deserialize<FlightResult>(line.AsSpan(Prefix.Length), Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
