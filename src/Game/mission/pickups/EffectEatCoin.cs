using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A coin icon that turns towards the HUD's coin counter and flies there; on arrival it adds its coins to the
/// shown coins and switches itself off.
/// </summary>
public sealed class EffectEatCoin : Component
{
    public const float Speed = 10f;
    public const float ArriveDistance = 0.2f;

    /// <summary>Turning factor growth per second (0.05 a frame at 60 frames a second).</summary>
    public const float TurnGrowth = 3f;

    /// <summary>The coins this icon carries; the caller sets it right after showing the icon.</summary>
    public int Coin = 1;

    private float turn;

    public Transform m_Transform => Transform;

    protected override void OnEnable()
    {
        Transform.Rotation = Engine.CosmeticRandom.Range(95, 265);
        turn = 0f;
        Coin = 1;
    }

    protected override void Update()
    {
        var gc = GameController.instance;
        if (gc is null) return;
        var offset = gc.UI_InGame.CoinCounterPosition - Transform.Position;
        float d = offset.Length();
        if (d > 0f)
        {
            // The icon's up axis points at the counter.
            float target = MathF.Atan2(offset.Y, offset.X) * GameMath.Rad2Deg - 90f;
            Transform.Rotation = GameMath.LerpAngle(Transform.Rotation, target, Math.Clamp(turn, 0f, 1f));
        }
        turn += TurnGrowth * Time.DeltaTime;
        Transform.Position += Transform.Up * Speed * Time.DeltaTime;
        if (d < ArriveDistance)
        {
            gc.UI_InGame.ShowEffectEatGold();
            gc.m_DisplayCoin += Coin;
            gc.DisplayCoin();
            Object.SetActive(false);
        }
    }
}
