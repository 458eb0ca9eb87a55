namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>Writes every trigger call into a shared journal: "A+B" enter, "A~B" stay, "A-B" exit (A hears about B).</summary>
public sealed class TriggerLog : Component
{
    public List<string> Journal { get; set; } = new();

    /// <summary>Runs after an enter call is written.</summary>
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name}+{other.Name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Journal.Add($"{Name}~{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Name}-{other.Name}");
}
