namespace Survival.Core;

/// <summary>What experience is given for. The numbers may be stored, so they must not change.</summary>
public enum ExpType
{
    Loot,
    Station,
    Quest,
    Enemy,
    Monster,
    LevelUp,
    Building,
}
