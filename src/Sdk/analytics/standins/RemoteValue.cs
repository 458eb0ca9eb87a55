using System.Globalization;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// One remote-configuration value as text, with typed reads that never throw: a text that is not a number or a
/// switch reads as false from the Try forms.
/// </summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    public static readonly RemoteValue Empty = new("", RemoteValueSource.Static);

    public bool TryGetLong(out long value) =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public bool TryGetBoolean(out bool value)
    {
        switch (StringValue.Trim().ToLowerInvariant())
        {
            case "1":
            case "true":
            case "t":
            case "yes":
            case "y":
            case "on":
                value = true;
                return true;
            case "0":
            case "false":
            case "f":
            case "no":
            case "n":
            case "off":
            case "":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }
}
