using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Numbers in the editor's fields are shown and read in the invariant culture, so a file edited on one machine reads
/// the same on every other. A field that does not read is logged by name.
/// </summary>
public static class EditorNumbers
{
    public static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryInt(InputField? field, string name, Logger log, ref int value)
    {
        if (field is null) return true;
        if (int.TryParse(field.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
        {
            value = v;
            return true;
        }
        log.Error($"{name} '{field.Text}' is not a whole number; nothing is written.");
        return false;
    }

    public static bool TryFloat(InputField? field, string name, Logger log, ref float value)
    {
        if (field is null) return true;
        if (float.TryParse(field.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v))
        {
            value = v;
            return true;
        }
        log.Error($"{name} '{field.Text}' is not a number; nothing is written.");
        return false;
    }
}
