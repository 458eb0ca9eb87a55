using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>A reward: what, how much, and for fragments which support (1 to 7) or aircraft (1 to 4); level 0 is drawn.</summary>
public class DrovicReward
{
    public RewardType Type;
    public int Amount;
    public int Level;

    public DrovicReward Clone() => new() { Type = Type, Amount = Amount, Level = Level };

    /// <summary>A copy with its random parts fixed; this reward is unchanged.</summary>
    public DrovicReward ConvertRandom() => ConvertRandom((GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Random);

    public DrovicReward ConvertRandom(GameRandom random)
    {
        var copy = Clone();
        switch (Type)
        {
            case RewardType.SupportFragment when Level <= 0:
                copy.Level = random.Range(1, 6);
                break;
            case RewardType.AirCraftFragment when Level <= 0:
                copy.Level = random.Range(1, 3);
                break;
            case RewardType.RandomBooster:
                copy.Level = 0;
                copy.Type = RandomBoosters[random.Range(0, RandomBoosters.Length)];
                break;
        }
        return copy;
    }

    /// <summary>
    /// Grants the reward <paramref name="multiple"/> − 1 more times into the record (saved), then shows the total
    /// amount. A multiple below 1 would take stock away and is refused.
    /// </summary>
    public void MultipleReward(int multiple, DataUser user)
    {
        if (multiple < 1)
        {
            user.Log.Error($"MultipleReward: multiple {multiple} is below 1; nothing granted.");
            return;
        }
        int amount = Amount;
        Amount = amount * (multiple - 1);
        user.ClaimReward(this, true);
        Amount = amount * multiple;
    }

    private static readonly RewardType[] RandomBoosters =
        [RewardType.FreezeBooster, RewardType.Bomb, RewardType.ExtraLife, RewardType.ProtectWave, RewardType.IncreasePower];

    public override string ToString() => $"{Type} x{Amount} (level {Level})";
}
