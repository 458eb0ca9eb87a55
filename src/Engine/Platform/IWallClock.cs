namespace Swarmbreaker.Engine;

/// <summary>The local wall clock that day rules read. Injected so tests can move through days.</summary>
public interface IWallClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
