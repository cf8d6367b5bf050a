/*
 * Keeps the weapon rows, found by Uid, and works out their damage from the player's skills. The
 * stored bounds stay as they were entered: MinDamage and MaxDamage multiply them by the skill
 * coefficients at each read, so a changed coefficient shows at the next read.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>The numbers of everything that can be swung or fired.</summary>
public sealed class WeaponModels : DownloadableScriptableObject
{
    [Stored]
    private List<WeaponModel> _weapons = [];

    /// <summary>
    /// Gives the first row with this Uid, or null when there is none.
    /// </summary>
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

    [Stored]
    private float _minDamage;

    [Stored]
    private float _maxDamage;
    public float TimeForAttack;
    public int MagazineCapacity;
    public float ReloadTime;
    public float CritChance;
    public float CritMultiply;

    public enum EType
    {
        Melee,
        LongRange,
    }

    /// <summary>The designer's bounds with the player's skills.</summary>
    [NotStored]
    public float MinDamage => SkillCoef * _minDamage;

    /// <summary>
    /// Melee raises the upper bound once more: stored bounds of 10 and 20 with a SkillCoef of 1.5
    /// and a MaxDmg of 1.2 give 15 to 36, but 15 to 30 for a long-range weapon.
    /// </summary>
    [NotStored]
    public float MaxDamage => SkillCoef * _maxDamage * (Type == EType.Melee ? Coef(SkillEffectType.MaxDmg) : 1);

    private float SkillCoef =>
        Coef(SkillEffectType.AttackShot)
        * Coef(Type == EType.Melee ? SkillEffectType.MeleeShot : SkillEffectType.SniperShot)
        * GroupCoef;

    /// <summary>
    /// The first group that matches wins, so an item listed in two gets one coefficient.
    /// </summary>
    private float GroupCoef =>
        SkillEffectLists.IsItemInGroup("Pickaxe", Uid) ? Coef(SkillEffectType.PickaxeFight)
        : SkillEffectLists.IsItemInGroup("Spear", Uid) ? Coef(SkillEffectType.SpearFight)
        : SkillEffectLists.IsItemInGroup("Axe", Uid) ? Coef(SkillEffectType.AxeFight)
        : 1;

    public WeaponModel Clone()
    {
        // The copy's bounds come from this model's multiplied ones; this model keeps its own.
        var copy = (WeaponModel)MemberwiseClone();
        (copy._minDamage, copy._maxDamage, copy.CritChance, copy.CritMultiply) = (MinDamage, MaxDamage, 0, 0);
        return copy;
    }

    private static float Coef(SkillEffectType type) => SkillEffectCoefs.GetSkillEffectCoefFromDictionary(type);
}
