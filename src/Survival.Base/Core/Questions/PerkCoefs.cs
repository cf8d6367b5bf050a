namespace Survival.Core;

/// <summary>Stored as numbers, so these must not change.</summary>
public enum PerkNames
{
    NotDefined,
    Catcher,
    Unbreakable,
    Readiness,
    Neatness,
    Strength,
    Liveliness,
}

/// <summary>One coefficient for each perk, 1 until a perk level changes it. The perks keep it up to date; any feature reads it.</summary>
public static class PerkCoefs
{
    private static readonly RunLocal<Dictionary<PerkNames, float>> Coefs = new(() => []);

    public static float GetCurrentCoef(PerkNames perk) => Coefs.Value.GetValueOrDefault(perk, 1);

    public static void Set(PerkNames perk, float coef) => Coefs.Value[perk] = coef;
}
