namespace Survival.Player;

/// <summary>The share of a blow that each band of armour takes away.</summary>
public sealed class ArmorDatabase
{
    [Stored]
    private List<ArmorValue> _list = [];

    public float GetReduction(int armor) =>
        _list.Find(row => row.MinArmor <= armor && armor <= row.MaxArmor)?.Reduction ?? 0;
}

public sealed class ArmorValue
{
    public int MinArmor;
    public int MaxArmor;
    public float Reduction;
}

/// <summary>Looks up the reduction of an armour value or of a set of clothes.</summary>
public sealed class ArmorDamageReduction(EffectsData effects, ArmorDatabase database)
{
    public float GetDamageReduction(int armor, float hitPoints) => database.GetReduction(armor);

    public float GetDamageReduction(IEnumerable<string> clothes, float hitPoints) =>
        database.GetReduction(clothes.Sum(effects.GetArmor));
}
