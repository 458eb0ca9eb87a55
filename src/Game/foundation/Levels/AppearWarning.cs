namespace Swarmbreaker.Game.Foundation;

/// <summary>A warning marker shown before a wave's bugs appear, pinned to a screen edge.</summary>
public sealed class AppearWarning
{
    public MyVector2? AppearingPosition;
    public bool AnchorY;

    public AppearWarning Clone() => new()
    {
        AnchorY = AnchorY,
        AppearingPosition = AppearingPosition is null ? null : new MyVector2((float)AppearingPosition.x, (float)AppearingPosition.y),
    };
}
