namespace Survival.GlobalMap;

/// <summary>The two ways to buy map energy.</summary>
public sealed class EnergyPurchaseData
{
    private EnergyPurchaseAll energyPurchaseAll = new();
    private EnergyRewardForAd _energyRewardForAd = new();

    public EnergyPurchaseAll EnergyPurchaseAll
    {
        get => energyPurchaseAll;
        set => energyPurchaseAll = value;
    }

    public EnergyRewardForAd EnergyRewardForAd
    {
        get => _energyRewardForAd;
        set => _energyRewardForAd = value;
    }
}

public abstract class EnergyReward
{
    private string _analyticReport = "";

    /// <summary>The placement under which the purchase or the video is reported.</summary>
    public string AnalyticReport
    {
        get => _analyticReport;
        set => _analyticReport = value;
    }
}

public sealed class EnergyPurchaseAll : EnergyReward
{
    private int _coast;

    /// <summary>The price of a full bar, in coins.</summary>
    public int Coast
    {
        get => _coast;
        set => _coast = value;
    }
}

public sealed class EnergyRewardForAd : EnergyReward
{
    private int _amount;

    /// <summary>The energy that one video gives.</summary>
    public int Amount
    {
        get => _amount;
        set => _amount = value;
    }
}
