using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The one state of a player bullet: it flies by its body and handles no telegram.</summary>
public sealed class BulletPlayerMoveState : State<BulletPlayer>
{
    public static readonly BulletPlayerMoveState Instance = new();
}
