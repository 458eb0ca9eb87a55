namespace Swarmbreaker.Game.Screens;

/// <summary>The sale popup itself: its buttons are scene bindings; it has no behaviour of its own.</summary>
public sealed class UI_SalePopup : Engine.Component
{
}
