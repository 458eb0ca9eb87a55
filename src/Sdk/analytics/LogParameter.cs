using System.Globalization;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// One named event parameter: a key and a text, bool, integer or float value, with the analytics package's own
/// parameter made from them once. A bool reaches analytics as the text "True" or "False", an integer as 64 bits, a
/// float as a double.
/// </summary>
public sealed class LogParameter
{
    public enum ParamType
    {
        BooleanType = 0,
        StringType = 1,
        IntType = 2,
        FloatType = 3,
    }

    /// <summary>Carried along; callers give 0.</summary>
    public readonly int order;
    public readonly string? stringValue;
    public readonly bool boolValue;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string stringKey;
    public readonly ParamType type;

    public LogParameter(ParameterEnum key, string? value, int order = 0)
        : this(key.ToString(), value, order)
    {
    }

    public LogParameter(ParameterEnum key, bool value, int order = 0)
        : this(key.ToString(), value, order)
    {
    }

    public LogParameter(ParameterEnum key, int value, int order = 0)
        : this(key.ToString(), value, order)
    {
    }

    public LogParameter(ParameterEnum key, float value, int order = 0)
        : this(key.ToString(), value, order)
    {
    }

    public LogParameter(string key, string? value, int order = 0)
        : this(key, false, 0, 0f, value, ParamType.StringType, order)
    {
    }

    public LogParameter(string key, int value, int order = 0)
        : this(key, false, value, 0f, null, ParamType.IntType, order)
    {
    }

    public LogParameter(string key, bool value, int order = 0)
        : this(key, value, 0, 0f, null, ParamType.BooleanType, order)
    {
    }

    public LogParameter(string key, float value, int order = 0)
        : this(key, false, 0, value, null, ParamType.FloatType, order)
    {
    }

    /// <summary>A copy of all four values and the type.</summary>
    public LogParameter(string key, bool boolValue, int intValue, float floatValue, string? stringValue, ParamType type)
        : this(key, boolValue, intValue, floatValue, stringValue, type, 0)
    {
    }

    private LogParameter(string key, bool boolValue, int intValue, float floatValue, string? stringValue, ParamType type, int order)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Not a parameter type.");
        stringKey = key ?? "";
        this.boolValue = boolValue;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue;
        this.type = type;
        this.order = order;
        Param = type switch
        {
            ParamType.BooleanType => AnalyticsParameter.OfText(stringKey, boolValue ? "True" : "False"),
            ParamType.StringType => AnalyticsParameter.OfText(stringKey, stringValue),
            ParamType.IntType => AnalyticsParameter.OfInteger(stringKey, intValue),
            _ => AnalyticsParameter.OfDouble(stringKey, floatValue),
        };
    }

    /// <summary>The analytics package's parameter.</summary>
    public AnalyticsParameter Param { get; }

    /// <summary>The value as text in the invariant culture (the attribution package takes text only).</summary>
    public string? TextValue => type switch
    {
        ParamType.StringType => stringValue,
        ParamType.BooleanType => boolValue ? "True" : "False",
        ParamType.IntType => intValue.ToString(CultureInfo.InvariantCulture),
        _ => floatValue.ToString("R", CultureInfo.InvariantCulture),
    };

    public LogParameter Copy() => new(stringKey, boolValue, intValue, floatValue, stringValue, type);

    public override string ToString() => Param.ToString();
}
