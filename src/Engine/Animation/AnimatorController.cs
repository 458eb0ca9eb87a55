namespace Swarmbreaker.Engine;

/// <summary>An animator's state machine as read from a <c>.controller.json</c> file; shared by every animator using it.</summary>
public sealed class AnimatorController
{
    internal AnimatorController(string name, List<AnimatorParameter> parameters, List<AnimatorState> states,
        List<AnimatorTransition> transitions, int defaultState, bool isFallback)
    {
        Name = name;
        Parameters = parameters;
        States = states;
        Transitions = transitions;
        DefaultState = defaultState;
        IsFallback = isFallback;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>Checked in order; the first that holds is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    /// <summary>Index of the state entered on enable; -1 when there are no states.</summary>
    public int DefaultState { get; }

    /// <summary>True when the file was missing or broken: no states, so the object keeps its static look.</summary>
    public bool IsFallback { get; }

    public int FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name) return i;
        }
        return -1;
    }

    public int FindParameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Reads a controller from JSON text, reporting problems under <c>NAME.controller.json</c>.</summary>
    public static AnimatorController FromJson(string name, string json, Logger log) => AnimatorControllerReader.Parse(name, json, log);

    internal static AnimatorController Empty(string name) => new(name, [], [], [], -1, isFallback: true);

    public override string ToString() => Name;
}
