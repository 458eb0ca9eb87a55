using System.Text.Json;
using System.Text.Json.Serialization;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Reads integers whether or not the text carries a zero fraction (3 and 3.0 alike); a real fraction is an error.</summary>
internal sealed class LenientInt32Converter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"Expected a number, found {reader.TokenType}.");
        if (reader.TryGetInt32(out var value)) return value;
        if (reader.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        throw new JsonException("Expected a whole number that fits in 32 bits.");
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
