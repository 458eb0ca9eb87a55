using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// An aircraft with no body, no drag, no drones and no pick-up effects; the test aircraft add what their tests read.
/// </summary>
internal abstract class FakePlane : BodilessPlane
{
    public override int GetDamage() => m_Damage;

    public override void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
    }

    public override IEnumerator MoveWin()
    {
        yield break;
    }

    protected override void OnEnable()
    {
    }

    protected override void Update()
    {
    }
}
