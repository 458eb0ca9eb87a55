using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A bug of the entity framework placed by a wave: it takes its hit points from its definition and the wave,
/// flies in along its definition's path so that the path ends on its place, and reports its death to the wave
/// spawner like a wave enemy, so waves that hold bug views complete.
/// </summary>
public abstract class BaseBugView : BaseEnemy, IWaveEnemy
{
    private readonly List<Vector2> path = new();
    private int part;
    private float partTime;
    private float t;

    protected BaseBugView() => HpStart = 1;

    public BugModel? BugModel => Model as BugModel;

    /// <summary>The part of the view that turns along its path.</summary>
    public abstract Transform TransformToRotate();

    /// <summary>
    /// Hit points: the wave's percentage of the definition's (unlike wave enemies, which add it), times the
    /// difficulty factor, each step truncated, and never below 1 so a low percentage cannot spawn a dead view;
    /// then the view is set up.
    /// </summary>
    public override void SetModel(BaseModel model)
    {
        base.SetModel(model);
        var gc = GameController.instance;
        HpStart = HpFor(BugModel?.BugInfo?.Hp ?? 1, gc?.m_IncreaseStatic ?? 100, gc?.GetGlobalIncreaseHp() ?? 1f);
        SetUpView();
    }

    /// <summary>The wave's percentage of the definition's hit points, times the difficulty factor; at least 1.</summary>
    public static int HpFor(int hp, int increaseStatic, float globalIncrease)
    {
        int h = (int)((long)hp * increaseStatic / 100);
        return Math.Max(1, (int)(globalIncrease * h));
    }

    /// <summary>The collider's object carries the view's name, so bullets address the view.</summary>
    public virtual void SetUpView()
    {
        if (Collider2D is { } c) c.Object.Name = Object.Name;
    }

    public override void Spawn()
    {
        base.Spawn();
        if (Model is not null) ChangeState(new BaseCharacterAppearState());
    }

    public override void Dead(bool immediately)
    {
        IsDead = true;
        Return();
        OnDead();
        ReportDeath();
    }

    public bool IsVisible() =>
        Object.ActiveInHierarchy && (GameController.instance?.m_CameraRect.Contains(Transform.Position) ?? true);

    public override void OnCharacterAppearEnter()
    {
        path.Clear();
        if (BugModel is { } model) path.AddRange(model.GetAppearPath());
        part = 0;
        t = 0f;
        if (path.Count < 2)
        {
            // Nothing to fly: the view stands on its place.
            if (path.Count == 1) Transform.LocalPosition = path[0];
            else if (BugModel?.Data.SpawnPosition is { } p) Transform.LocalPosition = p.ToVector2();
            Engine.Log.Warning($"Bug view '{Object.Name}' (bug {BugModel?.Data.BugId}): its path has {path.Count} points; it appears on its place.");
            part = path.Count;
            partTime = 0f;
            return;
        }
        partTime = 1f / (path.Count - 1);
        Transform.LocalPosition = path[0];
    }

    public override void OnCharacterAppearExecute()
    {
        int n = path.Count;
        if (n >= 2 && part < n)
        {
            float dt = Time.DeltaTime;
            float speed = (BugModel?.BugInfo?.Speed ?? 0f) * (GameController.instance?.m_SlowDown ?? 1f);
            t += dt * speed;
            var nodes = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(path);
            Transform.LocalPosition = HermiteSpline.Evaluate(nodes, part, t / partTime);
            if (t >= partTime)
            {
                t = 0f;
                part += 1;
            }
            if (!(BugModel?.Data.NotRotateThePath ?? false) && part < n - 1)
            {
                float ahead = (t + dt) / partTime;
                if (ahead < 1f)
                {
                    var look = HermiteSpline.Evaluate(nodes, part, ahead);
                    var turn = TransformToRotate();
                    var direction = look - Transform.LocalPosition;
                    if (direction != Vector2.Zero) turn.Rotation = EntityMath.AimRotation(direction);
                }
            }
        }
        if (part >= n)
        {
            TransformToRotate().LocalRotation = 0f;
            OnStateComplete();
        }
    }

    private void ReportDeath() => GameController.instance?.WaveController?.OnAnEnemyDied.Raise(Transform);
}
