namespace Swarmbreaker.Engine;

/// <summary>What a content size fitter sizes its rectangle to along one axis.</summary>
public enum FitMode : byte
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
