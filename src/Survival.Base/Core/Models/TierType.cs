namespace Survival.Core;

/// <summary>How well a region pays.</summary>
public enum TierType
{
    Tier1,
    Tier2,
    Tier3,
}
