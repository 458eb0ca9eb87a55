/*
 * Adds nothing to ProbeService except a distinct derived type for tests to register or look up.
 */
namespace Swarmbreaker.Sdk.Tests;

public sealed class DerivedProbeService : ProbeService
{
}
