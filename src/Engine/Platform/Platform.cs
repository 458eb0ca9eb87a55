namespace Swarmbreaker.Engine;

// Placeholder until platform facts land.
public sealed class Platform
{
    public Platform(IWallClock clock, IUrlOpener? opener, Logger log) { _ = clock; _ = opener; _ = log; }
}
