namespace Survival.Shop;

/// <summary>The seasonal event: its item and what its two festive rewards cost in it.</summary>
public sealed class NewYearSettings
{
    public string UidItem { get; set; } = "NewYearBall";

    /// <summary>The garland skin's price in event items.</summary>
    public int CostButton2 { get; set; }

    /// <summary>The festive hook's price in event items.</summary>
    public int CostButton3 { get; set; }

    public NewYearPurchaseValue[] PurchaseNewYearCurrency { get; set; } = [];
}

/// <summary>A pack of event items and its store prices.</summary>
public sealed class NewYearPurchaseValue
{
    public int AmountItem { get; set; }
    public int AndroidCost { get; set; }
    public int IOSCost { get; set; }
}
