using Survival.Core;

namespace Survival.Player;

/// <summary>The numbers of everything that can be swung or fired.</summary>
public sealed class WeaponModels : DownloadableScriptableObject
{
    private List<WeaponModel> _weapons = [];

    /// <summary>The rows as the table file lists them.</summary>
    public List<WeaponModel> Weapons
    {
        get => _weapons;
        set => _weapons = value;
    }

    public WeaponModel? Get(string uid) => _weapons.Find(weapon => weapon.Uid == uid);

    public override void Clear() => _weapons.Clear();
}

public sealed class WeaponModel
{
    public string Uid = "";
    public string Icon = "";
    public EType Type;

    /// <summary>The reach of a blow or a bullet; for a bow, the push that it gives the arrow.</summary>
    public float Range;
    public int Rare;
    private float _minDamage;
    private float _maxDamage;
    public float TimeForAttack;
    public int MagazineCapacity;
    public float ReloadTime;
    public float CritChance;
    public float CritMultiply;

    /// <summary>The designer's bounds, before the player's skills.</summary>
    public float BaseMinDamage
    {
        get => _minDamage;
        set => _minDamage = value;
    }

    public float BaseMaxDamage
    {
        get => _maxDamage;
        set => _maxDamage = value;
    }

    public enum EType
    {
        Melee,
        LongRange,
    }

    /// <summary>With the player's skills.</summary>
    public float MinDamage => SkillCoef * _minDamage;
    public float MaxDamage => SkillCoef * _maxDamage * (Type == EType.Melee ? Coef(SkillEffectType.MaxDmg) : 1);

    private float SkillCoef =>
        Coef(SkillEffectType.AttackShot)
        * Coef(Type == EType.Melee ? SkillEffectType.MeleeShot : SkillEffectType.SniperShot)
        * GroupCoef;

    private float GroupCoef =>
        SkillEffectLists.IsItemInGroup("Pickaxe", Uid) ? Coef(SkillEffectType.PickaxeFight)
        : SkillEffectLists.IsItemInGroup("Spear", Uid) ? Coef(SkillEffectType.SpearFight)
        : SkillEffectLists.IsItemInGroup("Axe", Uid) ? Coef(SkillEffectType.AxeFight)
        : 1;

    public WeaponModel Clone()
    {
        var copy = (WeaponModel)MemberwiseClone();
        (copy._minDamage, copy._maxDamage, copy.CritChance, copy.CritMultiply) = (MinDamage, MaxDamage, 0, 0);
        return copy;
    }

    private static float Coef(SkillEffectType type) => SkillEffectCoefs.GetSkillEffectCoefFromDictionary(type);
}
