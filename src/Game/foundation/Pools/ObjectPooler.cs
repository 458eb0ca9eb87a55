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

    // The lowest index that may hold a free object: every object below it was in use when last looked at. Each
    // object's slot reports its switch-off and moves it back, so a take need not walk a big pool from the start.
    private int firstFree;
    private List<SceneObject>? ownList;
    private int ownCount;

    /// <summary>
    /// Makes the first objects. Each stays as its template made it for one second, so its creation and first frames
    /// run now rather than at first use; two seconds later the pooler hides itself unless something was taken.
    /// </summary>
    public void Initialize()
    {
        PooledObjects = new List<SceneObject>(Math.Max(PoolLength, 1));
        firstFree = 0;
        ownList = PooledObjects;
        ownCount = 0;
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
        // Objects put in the list from outside carry no slot to report with: then every take looks from the start.
        if (!ReferenceEquals(PooledObjects, ownList) || PooledObjects.Count != ownCount || firstFree > PooledObjects.Count) firstFree = 0;
        for (int i = firstFree; i < PooledObjects.Count; i++)
        {
            var o = PooledObjects[i];
            if (o.IsDestroyed)
            {
                Engine.Log.Warning($"Pool '{Object.Name}': object '{o.Name}' was destroyed; it is dropped from the pool.");
                PooledObjects.RemoveAt(i--);
                if (ReferenceEquals(PooledObjects, ownList)) ownCount--;
                Renumber();
                continue;
            }
            if (o.ActiveInHierarchy) continue;
            // Not past it: the caller may hand it back unused, and it stays the oldest free one.
            firstFree = i;
            warmingUp.Remove(o);
            return o;
        }
        firstFree = PooledObjects.Count;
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
        if (ReferenceEquals(PooledObjects, ownList)) ownCount++;
        int index = PooledObjects.Count - 1;
        o.AddComponent<PoolSlot>(slot =>
        {
            slot.Pooler = this;
            slot.Index = index;
        });
        o.Transform.SetParent(Parent ?? Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>An object of this pool was switched off: it is free again.</summary>
    private void NoteFree(PoolSlot slot)
    {
        int i = slot.Index;
        // A list changed from outside no longer matches the slots' numbers: look from the start.
        if ((uint)i >= (uint)PooledObjects.Count || !ReferenceEquals(PooledObjects[i], slot.Object)) i = 0;
        if (i < firstFree) firstFree = i;
    }

    private void Renumber()
    {
        for (int i = 0; i < PooledObjects.Count; i++)
        {
            if (!PooledObjects[i].IsDestroyed && PooledObjects[i].GetComponent<PoolSlot>() is { } slot) slot.Index = i;
        }
        firstFree = 0;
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

    /// <summary>On every object a pool makes: tells the pool when the object is switched off.</summary>
    private sealed class PoolSlot : Component
    {
        public ObjectPooler? Pooler;
        public int Index;

        protected override void OnDisable()
        {
            if (Pooler is { IsDestroyed: false } pooler) pooler.NoteFree(this);
        }
    }
}
