namespace Swarmbreaker.Game.Mission;

// Shots and animations waiting on their delay: a small array owned by the weapon, advanced on its own frames, so
// they cost nothing per shot and go away with the weapon when it is switched off.
public abstract partial class BaseWeapon
{
    private Pending[] pending = new Pending[8];
    private int pendingCount;

    protected enum PendingKind : byte
    {
        Shot,
        Animation,
    }

    /// <summary>Shots and animations waiting on their delay.</summary>
    public int PendingCount => pendingCount;

    protected void Schedule(float delay, PendingKind kind)
    {
        if (pendingCount == pending.Length) Array.Resize(ref pending, pending.Length * 2);
        pending[pendingCount++] = new Pending(Time.Seconds + delay, kind);
    }

    /// <summary>Withdraws every waiting shot and animation.</summary>
    public void CancelPending() => pendingCount = 0;

    protected override void OnDisable() => CancelPending();

    private void RunPending()
    {
        if (pendingCount == 0) return;
        float now = Time.Seconds + 1e-5f;
        int i = 0;
        while (i < pendingCount)
        {
            var p = pending[i];
            if (p.Due > now)
            {
                i++;
                continue;
            }
            pending[i] = pending[--pendingCount];
            if (p.Kind == PendingKind.Shot) OnDelayedShot();
            else TriggerOwnerAnimation();
            if (!Object.ActiveInHierarchy) return;
        }
    }

    private readonly record struct Pending(float Due, PendingKind Kind);
}
