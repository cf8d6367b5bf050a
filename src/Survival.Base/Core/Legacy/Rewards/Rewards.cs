namespace Survival.Core.Legacy.Rewards;

/// <summary>Something the periodic reward gives.</summary>
public interface IReward;

/// <summary>Makes the rewards of one payout.</summary>
public interface IRewardMagic
{
    IReward[] Trick();
}

/// <summary>Hands one reward to the player.</summary>
public interface IRewardUtilizator
{
    void Utilize(IReward reward);
}

public enum RewardType
{
    Coins = 0,
    CoinsMedium = 1,
    CoinsLarge = 2,
    CoinsLarge1 = 3,
    CoinsLarge2 = 4,
    CoinsLarge3 = 5,
    CoinsLarge4 = 6,
    CoinsLarge5 = 7,
    CoinsLarge6 = 8,
}

/// <summary>An amount of one kind.</summary>
public class Reward : IReward
{
    public RewardType Kind;
    public float Amount;
}

/// <summary>A reward that comes with a chance, in percent.</summary>
public sealed class RandomReward : Reward
{
    public int Chance;
}
