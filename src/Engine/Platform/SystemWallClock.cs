namespace Swarmbreaker.Engine;

/// <summary>The machine's local time: the one place that reads it, so everything else can be handed a clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

#pragma warning disable RS0030 // The wall clock source itself.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
