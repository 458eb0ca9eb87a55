/*
 * Carries one analytics value in whichever of three nullable slots fits its type, the Of overloads
 * filling one and leaving the others null.
 */
using System.Globalization;

namespace Swarmbreaker.Game.Mission;

/// <summary>One named analytics parameter: a text, an integer or a float.</summary>
public readonly record struct MissionEventParameter(string Name, string? Text, int? Integer, float? Number)
{
    public static MissionEventParameter Of(string name, string value) => new(name, value, null, null);

    public static MissionEventParameter Of(string name, int value) => new(name, null, value, null);

    public static MissionEventParameter Of(string name, float value) => new(name, null, null, value);

    /// <summary>
    /// Text wins over the integer, then the float; all null gives "0". Invariant culture keeps 0.5
    /// as "0.5" everywhere.
    /// </summary>
    public string ValueText =>
        Text ?? (Integer is { } i ? i.ToString(CultureInfo.InvariantCulture) : (Number ?? 0f).ToString(CultureInfo.InvariantCulture));

    public override string ToString() => Name + "=" + ValueText;
}
