/*
 * Measures pooling, message dispatch and state machines together. Each frame the shooter's Fire
 * action rents a bullet, sends a damage telegram straight to the next enemy and switches the
 * bullet off, 40 times over. The enemy passes the telegram to its state machine, whose idle state
 * takes the damage off Hp. Enemies and pool are set up before the shooter exists, so no shot meets
 * a half-built scene.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// The foundation's per-frame work in a busy wave: 200 entities stepping their state machines, 40 bullets a frame
/// taken from a named pool, each hitting an entity through its object's name and switched off again.
/// </summary>
public sealed class FoundationScenario : IScenario
{
    private const int Entities = 200;
    private const int HitsPerFrame = 40;

    public string Name => "foundation";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        // The entity manager is reached through a static instance, so entities left by an earlier
        // scenario are cleared before these register.
        EntityManager.Instance.ClearEntityMap();
        var enemies = new SceneObject[Entities];
        for (int i = 0; i < Entities; i++) enemies[i] = engine.CreateObject("bug").AddComponent<BenchEnemy>().Object;
        var pool = engine.CreateObject("BulletPooler").AddComponent<ObjectPooler>(p =>
        {
            p.PooledObject = new Prefab("Bullet", _ => { });
            p.PoolLength = 50;
        });
        pool.Initialize();
        host.StepSeconds(2.5);

        int next = 0;
        var dispatcher = MessageDispatcher.Instance;
        var shooter = engine.CreateObject("Shooter").AddComponent<BenchShooter>();
        // The action is created once and keeps next between frames, so the hits go round the
        // enemies evenly: 200 / 40 means each is hit once every 5 frames.
        shooter.Fire = () =>
        {
            for (int i = 0; i < HitsPerFrame; i++)
            {
                var bullet = pool.RentAsGameObject(new Vector2(i * 0.1f, 0f));
                dispatcher.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, enemies[next], MessageTypes.TakeDame, 1, null);
                next = (next + 1) % Entities;
                // Switched off before the next rent, so the loop has just one of its bullets
                // active at a time.
                bullet.SetActive(false);
            }
        };

        var result = FrameMeter.Measure(() => host.Step(), 120, 1200);
        return
        [
            new("entities", Entities),
            new("hits_per_frame", HitsPerFrame),
            new("pool_size", pool.PooledObjects.Count),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }

    private sealed class BenchEnemy : BaseGameEntity
    {
        /// <summary>
        /// One instance serves all the enemies. That works because the state has no fields and gets
        /// the enemy as an argument.
        /// </summary>
        private static readonly State<BenchEnemy> Idle = new IdleState();
        /// <summary>
        /// Null until Awake has run; both HandleMessage and Update rely on it.
        /// </summary>
        private StateMachine<BenchEnemy> fsm = null!;

        /// <summary>
        /// Starts so high that the hits cannot use it up: 1,320 frames of 40 hits come to 264 for
        /// each enemy.
        /// </summary>
        public int Hp { get; set; } = int.MaxValue;

        public override bool HandleMessage(Telegram msg) => fsm.HandleMessage(msg);

        protected internal override void Awake()
        {
            RegisterAsNewEntity();
            fsm = new StateMachine<BenchEnemy>(this);
            fsm.SetCurrentState(Idle);
        }

        protected internal override void Update() => fsm.Update();

        private sealed class IdleState : State<BenchEnemy>
        {
            public override bool OnMessage(BenchEnemy owner, Telegram msg)
            {
                if (msg.Msg != MessageTypes.TakeDame) return false;
                owner.Hp -= msg.Damage;
                return true;
            }
        }
    }

    private sealed class BenchShooter : Component
    {
        public Action? Fire { get; set; }

        /// <summary>
        /// Does nothing until Fire is set, which happens only after the component has been added.
        /// </summary>
        protected internal override void Update() => Fire?.Invoke();
    }
}
