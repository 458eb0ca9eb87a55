using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// Marks a panel inside a screen (an offer, a notice) that the back key closes the way its own close button does,
/// before the screen under it is left.
/// </summary>
public sealed class BackKeyClose : Component
{
    public System.Action? Close;
}
