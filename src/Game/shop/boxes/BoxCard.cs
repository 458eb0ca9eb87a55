namespace Swarmbreaker.Game.Shop;

/// <summary>One dealt card of a box: what it is and how many were granted.</summary>
public readonly record struct BoxCard(RewardOfBox Card, int Amount);
