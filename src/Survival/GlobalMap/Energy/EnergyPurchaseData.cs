namespace Survival.GlobalMap;

/// <summary>The two ways to buy map energy.</summary>
public sealed class EnergyPurchaseData
{
    public EnergyPurchaseAll EnergyPurchaseAll = new();
    public EnergyRewardForAd EnergyRewardForAd = new();
}

public abstract class EnergyReward
{
    /// <summary>The placement under which the purchase or the video is reported.</summary>
    public string AnalyticReport = "";
}

public sealed class EnergyPurchaseAll : EnergyReward
{
    public int Coast;
}

public sealed class EnergyRewardForAd : EnergyReward
{
    public int Amount;
}
