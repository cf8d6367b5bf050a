namespace Survival.Core;

/// <summary>What a skill improves. The numbers may be stored, so they must not change.</summary>
public enum SkillEffectType
{
    ResExp,
    SurSlow,
    UniChance,
    Stomach,
    ChanceFood,
    Throat,
    PickFuel,
    Logger,
    MoreThings,
    FastFly,
    FastMove,
    PickOre,
    RecoveryHP,
    LessNoise,
    CookFood,
    Earner,
    IncUpgrade,
    CheapRepair,
    Chemistry,
    Grow,
    Engineer,
    GunMake,
    IncArmor,
    BuildExp,
    Smithy,
    ForBuilding,
    PickaxeFight,
    SpearFight,
    AxeFight,
    BowFight,
    AttackShot,
    MaxHP,
    SniperShot,
    Headshot,
    MaxDmg,
    NoAmmo,
    MeleeShot,
    Defence,
    ExpFight,
}

/// <summary>The levels behind an effect have changed.</summary>
public sealed class SkillEffectChange : Signal<SkillEffectType>;
