using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Switches its object off a while after each time it is switched on (flashes, warnings, lights).</summary>
public sealed class HideAfter : Component
{
    /// <summary>Game seconds the object stays on.</summary>
    public float Seconds = 0.25f;

    private float left;

    protected override void OnEnable() => left = Seconds;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f) Object.SetActive(false);
    }
}
