namespace Survival.Core;

/// <summary>The things that make noise.</summary>
public enum NoiseType
{
    Move,
    Jump,
    HitAxeTree,
    HitAxeCactus,
    HitPickaxe,
    OpenDrop,
    ShootPistol,
    ShootRifle,
    Bait,
}

/// <summary>The player made a noise.</summary>
public sealed class NoiseHappened : Signal<NoiseType>;
