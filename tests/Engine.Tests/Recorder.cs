/*
 * Turns lifecycle calls into "Label.Call" entries, so a test can check their order as plain text.
 * Each recorder starts with a journal of its own; to compare the order across several, a test
 * gives them the same list and different labels.
 */
namespace Swarmbreaker.Engine.Tests;

/// <summary>A component that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    /// <summary>
    /// Counts Update calls alone; LateUpdate shows only in the journal.
    /// </summary>
    public int Updates { get; private set; }

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void Update()
    {
        Updates++;
        Journal.Add(Label + ".Update");
    }

    protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
