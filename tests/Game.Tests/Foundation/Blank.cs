using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>A component with no behaviour, to own routines in tests.</summary>
public sealed class Blank : Component
{
}
