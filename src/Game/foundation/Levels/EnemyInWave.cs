namespace Swarmbreaker.Game.Foundation;

/// <summary>The older form of a placement, kept in the format; play reads <see cref="BugInWave"/> instead.</summary>
public sealed class EnemyInWave
{
    public int id;
    public bool flipX;
    public bool flipY;
    public bool notRotateThePath;
    public bool loopThePath;
    public MyVector2? offset;
    public double timeDelay;
}
