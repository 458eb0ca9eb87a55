namespace Swarmbreaker.Game.Foundation;

/// <summary>The material grade a lucky box opens to.</summary>
public enum LuckyBoxGrade
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
