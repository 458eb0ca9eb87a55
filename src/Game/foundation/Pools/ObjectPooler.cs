using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A pool of scene objects made from one template. An object is free exactly when it is not active in the scene;
/// whoever holds one gives it back by switching it off. A take prefers the oldest free object and grows the pool by
/// one when none is free; nothing is ever destroyed.
/// </summary>
public sealed class ObjectPooler : Component, IGameObjectPooler
{
    private static readonly WaitForSeconds WarmUpTime = new(1f);

    /// <summary>Where made objects are placed; the pooler's own object when none.</summary>
    public Transform? Parent;

    /// <summary>The template; without one the pool makes empty objects named like the pooler's object.</summary>
    public Prefab? PooledObject;

    /// <summary>Every object the pool has made, in order of making.</summary>
    public List<SceneObject> PooledObjects = new();

    /// <summary>How many objects <see cref="Initialize"/> makes.</summary>
    public int PoolLength = 1;

    // First objects still in their first second of life and not yet handed out.
    private readonly HashSet<SceneObject> warmingUp = new();
    private Routine? startupSwitchOff;
    private SceneObject? switchedOffHolder;

    /// <summary>
    /// Makes the first objects. Each stays as its template made it for one second, so its creation and first frames
    /// run now rather than at first use; two seconds later the pooler hides itself unless something was taken.
    /// </summary>
    public void Initialize()
    {
        PooledObjects = new List<SceneObject>(Math.Max(PoolLength, 1));
        warmingUp.Clear();
        bool canWait = Object.ActiveInHierarchy;
        for (int i = 0; i < PoolLength; i++)
        {
            var o = Make(switchOff: false);
            if (!o.ActiveSelf) continue;
            if (canWait)
            {
                warmingUp.Add(o);
                StartRoutine(WarmUp(o));
            }
            else
            {
                o.SetActive(false);
            }
        }
        if (PoolLength > 0 && canWait) startupSwitchOff = BehaviourExtensions.Invoke(this, SwitchOffAtStartup, 2f);
    }

    /// <summary>A free object, still switched off: the caller places it and switches it on. The pool grows when none is free.</summary>
    public SceneObject GetPooledObject()
    {
        if (!Object.ActiveInHierarchy) Object.SetActive(true);
        // Something is in use now: the start-up switch-off would hide it with the pooler.
        CancelStartupSwitchOff();
        for (int i = 0; i < PooledObjects.Count; i++)
        {
            var o = PooledObjects[i];
            if (o.IsDestroyed)
            {
                Engine.Log.Warning($"Pool '{Object.Name}': object '{o.Name}' was destroyed; it is dropped from the pool.");
                PooledObjects.RemoveAt(i--);
                continue;
            }
            if (o.ActiveInHierarchy) continue;
            warmingUp.Remove(o);
            return o;
        }
        return Make(switchOff: true);
    }

    /// <summary>A free object at a world position, switched on.</summary>
    public SceneObject RentAsGameObject(Vector2 position)
    {
        var o = GetPooledObject();
        o.Transform.Position = position;
        o.SetActive(true);
        return o;
    }

    /// <summary>Switches off every object of the pool, then the pooler's own object.</summary>
    public void ReturnAll()
    {
        for (int i = 0; i < PooledObjects.Count; i++)
        {
            var o = PooledObjects[i];
            if (!o.IsDestroyed && o.ActiveSelf) o.SetActive(false);
        }
        warmingUp.Clear();
        CancelStartupSwitchOff();
        Object.SetActive(false);
    }

    /// <summary>Switches off every object of the pool on that physics layer.</summary>
    public void DisableGameObjectWithLayer(int layer)
    {
        for (int i = 0; i < PooledObjects.Count; i++)
        {
            var o = PooledObjects[i];
            if (!o.IsDestroyed && o.ActiveSelf && o.Layer == layer) o.SetActive(false);
        }
    }

    /// <summary>True when at least one object of the pool is in use.</summary>
    public bool CheckPoolerObjectActive()
    {
        for (int i = 0; i < PooledObjects.Count; i++)
        {
            if (PooledObjects[i].ActiveInHierarchy) return true;
        }
        return false;
    }

    private SceneObject Make(bool switchOff)
    {
        SceneObject o;
        if (PooledObject is null)
        {
            o = Engine.CreateObject(Object.Name, active: !switchOff);
        }
        else
        {
            // A copy made while the game runs is built under a switched-off holder: switched on even for one
            // moment, it would take the set-up meant for the caller's own switching on.
            o = PooledObject.Instantiate(Engine, switchOff ? SwitchedOffHolder() : null);
            if (switchOff) o.SetActive(false);
        }
        PooledObjects.Add(o);
        o.Transform.SetParent(Parent ?? Transform, worldPositionStays: true);
        return o;
    }

    private Transform SwitchedOffHolder()
    {
        if (switchedOffHolder is not { IsDestroyed: false })
        {
            switchedOffHolder = Engine.CreateObject(Object.Name + " (new copies)", active: false);
            switchedOffHolder.Transform.SetParent(Transform, worldPositionStays: false);
        }
        return switchedOffHolder.Transform;
    }

    private IEnumerator WarmUp(SceneObject o)
    {
        yield return WarmUpTime;
        // An object handed out meanwhile (it had switched itself off early) is the holder's now.
        if (warmingUp.Remove(o) && !o.IsDestroyed) o.SetActive(false);
    }

    private void SwitchOffAtStartup()
    {
        startupSwitchOff = null;
        Object.SetActive(false);
    }

    private void CancelStartupSwitchOff()
    {
        if (startupSwitchOff is null) return;
        StopRoutine(startupSwitchOff);
        startupSwitchOff = null;
    }
}
