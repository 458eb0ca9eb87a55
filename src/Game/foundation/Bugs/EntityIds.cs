using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Entity ids carried in scene-object names (an enemy's collider object is named with its id in decimal).</summary>
public static class EntityIds
{
    /// <summary>Reads an id from an object name without throwing; a name that is not an id is logged and gives false.</summary>
    public static bool TryRead(string? objectName, Logger log, out int id)
    {
        if (int.TryParse(objectName, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id)) return true;
        log.Warning($"Object '{objectName}' is not named with an entity id; the hit is ignored.");
        id = 0;
        return false;
    }
}
