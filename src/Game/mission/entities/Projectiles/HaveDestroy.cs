namespace Swarmbreaker.Game.Mission.Entities;

public enum HaveDestroy
{
    YES = 0,
    NO = 1,
}
