using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The stand-in aircraft's bullet: flies straight up and hits the first enemy it touches by its entity id.</summary>
public sealed class StandInBullet : Component
{
    public float Speed = 20f;
    public int Damage = 100;

    protected override void Update()
    {
        Transform.Position += new Vector2(0f, Speed * Time.DeltaTime);
        var gc = GameController.instance;
        if (gc is null || Transform.Position.Y > gc.m_CameraHeight + 1f) Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != MissionLayers.Enemy || !Object.ActiveSelf) return;
        MessageDispatcher.Instance.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, 0, other.Object, MessageTypes.TakeDame, Damage, null);
        Object.SetActive(false);
    }
}
