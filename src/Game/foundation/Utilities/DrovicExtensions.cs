using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Display texts of the game's vocabularies. Call as <c>DrovicExtensions.ToString(booster)</c>.</summary>
public static class DrovicExtensions
{
    /// <summary>The booster's display name; an unknown value is logged and gives the empty text.</summary>
    public static string ToString(Booster booster)
    {
        switch (booster)
        {
            case Booster.INCREASEPOWER: return "Increase Power";
            case Booster.EXTRALIFE: return "Extra Life";
            case Booster.FREEZE: return "Freeze";
            case Booster.BOMB: return "Bomb";
            case Booster.PROTECTION: return "Protection Wave";
            default:
                GameEngine.Current?.Log.Error($"{booster} cannot convert to string");
                return "";
        }
    }
}
