using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A current state, an optional global state that runs beside it, and the remembered previous state. The owner
/// calls <see cref="Update"/> from its own per-frame code.
/// </summary>
public class StateMachine<T>
{
    private readonly T m_Owner;
    private State<T>? m_CurrentState;
    private State<T>? m_PreviousState;
    private State<T>? m_GlobalState;

    public StateMachine(T owner) => m_Owner = owner;

    public State<T>? CurrentState => m_CurrentState;

    public State<T>? PreviousState => m_PreviousState;

    public State<T>? GlobalState => m_GlobalState;

    /// <summary>Stores the state without calling its enter step (an owner's first state).</summary>
    public void SetCurrentState(State<T>? s) => m_CurrentState = s;

    public void SetPreviousState(State<T>? s) => m_PreviousState = s;

    public void SetGlobalState(State<T>? s) => m_GlobalState = s;

    /// <summary>The global state first, then the current one; a change made by the global state runs the new state.</summary>
    public void Update()
    {
        m_GlobalState?.Execute(m_Owner);
        m_CurrentState?.Execute(m_Owner);
    }

    /// <summary>The current state has the first word; the global state gets what it leaves.</summary>
    public bool HandleMessage(Telegram msg)
    {
        if (m_CurrentState is not null && m_CurrentState.OnMessage(m_Owner, msg)) return true;
        return m_GlobalState is not null && m_GlobalState.OnMessage(m_Owner, msg);
    }

    /// <summary>
    /// Exit of the current state, then enter of <paramref name="newState"/>; changing to the current state runs both
    /// again. A missing new state is refused with a log line rather than leaving the machine without a state.
    /// </summary>
    public void ChangeState(State<T>? newState)
    {
        if (newState is null)
        {
            GameEngine.Current?.Log.Error($"ChangeState of {Describe()}: no new state given; the machine stays in {Name(m_CurrentState)}.");
            return;
        }
        m_PreviousState = m_CurrentState;
        m_CurrentState?.Exit(m_Owner);
        m_CurrentState = newState;
        newState.Enter(m_Owner);
    }

    /// <summary>Changes back to the previous state; twice in a row returns to where it began.</summary>
    public void RevertToPreviousState()
    {
        if (m_PreviousState is null)
        {
            GameEngine.Current?.Log.Error($"RevertToPreviousState of {Describe()}: there is no previous state.");
            return;
        }
        ChangeState(m_PreviousState);
    }

    /// <summary>True when <paramref name="st"/> is the current state object (identity, not kind).</summary>
    public bool isInState(State<T>? st) => st is not null && ReferenceEquals(m_CurrentState, st);

    private string Describe() => m_Owner?.ToString() ?? typeof(T).Name;

    private static string Name(State<T>? s) => s?.GetType().Name ?? "no state";
}
