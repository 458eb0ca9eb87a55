using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Runs a list of callbacks set on the scene object: once, <see cref="InvokeAfter"/> seconds after the component
/// is first switched on (a delayed call not tied to the object), and whenever <see cref="Execute"/> is called.
/// </summary>
public sealed class EditorFunctionExecute : Component
{
    /// <summary>Seconds until the automatic run; 0 or less means none.</summary>
    public int InvokeAfter;

    public List<Action> MyEvent = new();

    private bool created;

    /// <summary>Calls every callback now; one that throws is logged and the rest still run.</summary>
    public void Execute()
    {
        for (int i = 0; i < MyEvent.Count; i++)
        {
            try
            {
                MyEvent[i]();
            }
            catch (Exception e)
            {
                Engine.Log.Error($"EditorFunctionExecute on '{Object.Name}', callback {i}: {e}");
            }
        }
    }

    protected override void OnEnable()
    {
        if (created) return;
        created = true;
        if (InvokeAfter > 0) Engine.Tweens.DelayedCall(InvokeAfter, Execute);
    }
}
