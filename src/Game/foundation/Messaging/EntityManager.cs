using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The registry of every entity of the run, by id. Entries stay for the whole run; an entry whose component was
/// destroyed (with its scene) is treated as missing by the dispatcher.
/// </summary>
public sealed class EntityManager
{
    private readonly EntityMap m_EntityMap = new();

    private EntityManager()
    {
    }

    /// <summary>The registry of the engine running on this thread; each running game has its own.</summary>
    public static EntityManager Instance => EngineState<Holder>.Current.Manager;

    /// <summary>Enters the entity under its id; an id already entered is refused with a log line.</summary>
    public bool RegisterEntity(BaseGameEntity newEntity)
    {
        if (m_EntityMap.TryAdd(newEntity.ID(), newEntity)) return true;
        var log = GameEngine.Current?.Log;
        log?.Error($"RegisterEntity: id {newEntity.ID()} is already entered for '{m_EntityMap[newEntity.ID()]}'; '{newEntity}' is not registered.");
        return false;
    }

    /// <summary>The entity entered under the id, or null. A destroyed entity is returned as it is.</summary>
    public BaseGameEntity? GetEntityFromID(int id) => m_EntityMap.TryGetValue(id, out var e) ? e : null;

    /// <summary>Removes the entity's own entry; another entity under the same id stays.</summary>
    public void RemoveEntity(BaseGameEntity entity)
    {
        if (m_EntityMap.TryGetValue(entity.ID(), out var e) && ReferenceEquals(e, entity)) m_EntityMap.Remove(entity.ID());
    }

    public void ClearEntityMap() => m_EntityMap.Clear();

    /// <summary>A new list of the entered entities that still exist, in entry order.</summary>
    public List<BaseGameEntity> GetAllEntity()
    {
        var list = new List<BaseGameEntity>(m_EntityMap.Count);
        foreach (var pair in m_EntityMap)
        {
            if (!pair.Value.IsDestroyed) list.Add(pair.Value);
        }
        return list;
    }

    /// <summary>Sends <see cref="MessageTypes.Msg_Reset"/> at once to every live entity.</summary>
    public void ResetAllEntity()
    {
        var all = GetAllEntity();
        if (all.Count == 0) return;
        var dispatcher = MessageDispatcher.Instance;
        foreach (var e in all)
        {
            dispatcher.DispatchMessage(MessageDispatcher.SEND_MSG_IMMEDIATELY, -1, e.ID(), MessageTypes.Msg_Reset, 0, MessageDispatcher.NO_ADDITIONAL_INFO);
        }
    }

    private sealed class Holder
    {
        public readonly EntityManager Manager = new();
    }
}
