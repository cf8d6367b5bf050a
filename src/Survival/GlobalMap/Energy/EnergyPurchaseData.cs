namespace Survival.GlobalMap;

/// <summary>The two ways to buy map energy.</summary>
public sealed class EnergyPurchaseData
{
    [Stored]
    private EnergyPurchaseAll energyPurchaseAll = new();

    [Stored]
    private EnergyRewardForAd _energyRewardForAd = new();

    public EnergyPurchaseAll EnergyPurchaseAll => energyPurchaseAll;

    public EnergyRewardForAd EnergyRewardForAd => _energyRewardForAd;
}

public abstract class EnergyReward
{
    [Stored]
    private string _analyticReport = "";

    /// <summary>The placement under which the purchase or the video is reported.</summary>
    public string AnalyticReport => _analyticReport;
}

public sealed class EnergyPurchaseAll : EnergyReward
{
    [Stored]
    private int _coast = 0;

    /// <summary>The price of a full bar, in coins.</summary>
    public int Coast => _coast;
}

public sealed class EnergyRewardForAd : EnergyReward
{
    [Stored]
    private int _amount = 0;

    /// <summary>The energy that one video gives.</summary>
    public int Amount => _amount;
}
