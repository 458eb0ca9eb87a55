using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>A wave enemy stand-in: it shows itself on screen and reports its death as the wave enemy does.</summary>
internal sealed class TestEnemy : Component, IWaveEnemy
{
    public bool IsVisible() => Object.ActiveSelf && GameController.instance is { } gc && gc.TrueCameraRect.Contains(Transform.Position);

    /// <summary>Dies: the spawner hears of it, then the enemy goes back to its pool.</summary>
    public void Kill()
    {
        GameController.instance?.WaveController?.OnAnEnemyDied.Raise(Transform);
        Object.SetActive(false);
    }

    protected override void OnEnable() => Transform.Position = new System.Numerics.Vector2(0f, 3f);
}
