/*
 * Fixes the strings under which offers are stored, so changing a value would lose sight of marks
 * already saved and make a taken pack look untaken.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>Preference keys of the offer packs, whose mere presence marks a pack as taken.</summary>
public static class ControllString
{
    public const string packDiamond1Sale = "packDiamond1Sale";
    public const string packDiamond2Sale = "packDiamond2Sale";
    public const string packDiamond3Sale = "packDiamond3Sale";
    public const string packDiamond4Sale = "packDiamond4Sale";
    public const string packDiamond5Sale = "packDiamond5Sale";
    public const string packDiamond6Sale = "packDiamond6Sale";
    /// <summary>
    /// From here some values differ from their constant's name in case or spelling, so use the
    /// constant, not nameof.
    /// </summary>
    public const string starterPack = "StarterPack";
    public const string smallBoxPack = "SmallBoxPack";
    public const string supperSupplyPack = "SuperSupplyPack";
    public const string supplyPack = "SupplyPack";
    public const string specialBox = "SpecialBox";
    public const string dayOfferUpdate = "dayOfferUpdate";
}
