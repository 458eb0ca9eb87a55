using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A component with an integer id in the one registry, that receives telegrams. Ids start at 2, count up over the
/// whole run and are never reused; an entity's scene object is named with its id, which is how a hit finds it
/// (<see cref="EntityIds.TryRead"/> reads it back).
/// </summary>
public abstract class BaseGameEntity : Component
{
    /// <summary>The next id to hand out; each running game counts its own.</summary>
    protected static int m_iNextValidID
    {
        get => EngineState<IdCounter>.Current.Next;
        set => EngineState<IdCounter>.Current.Next = value;
    }

    public int m_ID;

    /// <summary>The next id the counter hands out (tests set it back to the start).</summary>
    internal static int NextValidId
    {
        get => m_iNextValidID;
        set => m_iNextValidID = value;
    }

    /// <summary>Whether this entity has taken an id from the counter and entered the registry.</summary>
    public bool IsRegistered { get; private set; }

    /// <summary>Takes the id and moves the counter past it.</summary>
    public void SetID(int val)
    {
        m_ID = val;
        m_iNextValidID = val + 1;
    }

    /// <summary>Takes the id without touching the counter.</summary>
    public void SetUniqueID(int val) => m_ID = val;

    public int ID() => m_ID;

    /// <summary>Handles a telegram, as a rule by passing it to the entity's state machine.</summary>
    public abstract bool HandleMessage(Telegram msg);

    /// <summary>
    /// The creation step of every entity kind: the next id (at least 2), entry in the registry and, unless
    /// <paramref name="nameObject"/> is false (player bullets keep their own names), the id as the object's name.
    /// Runs once; a pooled entity keeps its id across rentals.
    /// </summary>
    protected void RegisterAsNewEntity(bool nameObject = true)
    {
        if (IsRegistered) return;
        SetID(Math.Max(m_iNextValidID, 2));
        IsRegistered = EntityManager.Instance.RegisterEntity(this);
        if (nameObject) Object.Name = m_ID.ToString(CultureInfo.InvariantCulture);
    }

    private sealed class IdCounter
    {
        public int Next = 2;
    }
}
