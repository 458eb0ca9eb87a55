namespace Swarmbreaker.Game.Foundation;

/// <summary>One gun slot of an aircraft: where a stream of bullets starts, its direction, rate, speed and bullet.</summary>
public sealed class PlayerSlotInfo
{
    public double m_PosX;
    public double m_PosY;
    public double m_Rot;
    public double m_FireSpeed;
    public int m_MoveSpeed;
    public double m_MinScale;
    public double m_MaxScale;
    public string? m_TypeBullet;

    /// <summary>The reader's creation: no rounding.</summary>
    public PlayerSlotInfo()
    {
    }

    /// <summary>The editor's creation: position, rotation and interval rounded to 3 decimals, ties to even.</summary>
    public PlayerSlotInfo(double posX, double posY, double rot, double fireSpeed, int moveSpeed, string typeBullet, double minScale, double maxScale)
    {
        m_PosX = Math.Round(posX, 3, MidpointRounding.ToEven);
        m_PosY = Math.Round(posY, 3, MidpointRounding.ToEven);
        m_Rot = Math.Round(rot, 3, MidpointRounding.ToEven);
        m_FireSpeed = Math.Round(fireSpeed, 3, MidpointRounding.ToEven);
        m_MoveSpeed = moveSpeed;
        m_TypeBullet = typeBullet;
        m_MinScale = minScale;
        m_MaxScale = maxScale;
    }
}
