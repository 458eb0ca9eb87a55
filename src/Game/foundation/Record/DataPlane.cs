namespace Swarmbreaker.Game.Foundation;

/// <summary>One aircraft's entry in the player record: its upgrade level (1 to 50).</summary>
public sealed class DataPlane
{
    public int m_Level;
}
