using Survival.Core;

namespace Survival.Ai;

/// <summary>One weapon of a creature; teeth count as one.</summary>
public sealed class EnemyWeaponEntity
{
    public string Uid = "";

    /// <summary>The weapon shown in a bandit's hand.</summary>
    public string Prefab = "";

    /// <summary>0 close combat, 1 long range (a miss chance applies to long range only).</summary>
    public int Type;
    public float MinDamage;
    public float MaxDamage;
    public float AttackTime;
    public float AttackRange;

    /// <summary>In percent; only long-range weapons miss.</summary>
    public float MissChance;
}

/// <summary>The table of the creatures' weapons.</summary>
public sealed class EnemyWeaponsData : DownloadableScriptableObject
{
    [Stored]
    private List<EnemyWeaponEntity> _data = [];

    public EnemyWeaponEntity? GetWeapon(string uid)
    {
        var weapon = _data.Find(w => w.Uid == uid);
        if (weapon is null)
            Log.Error("Нет оружия врага в таблице " + uid);
        return weapon;
    }
}
