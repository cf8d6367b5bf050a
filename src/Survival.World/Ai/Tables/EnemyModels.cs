using Survival.Core;

namespace Survival.Ai;

/// <summary>The kinds of creature manager that the managers table may name.</summary>
public enum TypeManager
{
    Crab,
    Spider,
    ZombieTutorial,
    ZombieSwimmer,
    ZombieSwimmerOnRaft,
    ZombieCommando,
    ZombieCommandoOnRaft,
    ZombieSoldier,
    ZombieWalking,
    Shark,
    Monster,
}

/// <summary>The level variants of one creature.</summary>
public sealed class EnemyBlock
{
    public string Uid = "";
    public List<EnemyModel> Models = [];
}

/// <summary>The table of creatures, which grow with the player's level.</summary>
public sealed class EnemyModels : DownloadableScriptableObject
{
    // Our table files cannot refer to another table: the weapons table is fetched by its type when first needed.
    private EnemyWeaponsData? _weaponsData;

    /// <summary>One block per creature, in table order.</summary>
    [Stored]
    private List<EnemyBlock> _enemies = [];

    /// <summary>The variant for a player of this level. It is shared: callers must not change it.</summary>
    public EnemyModel? GetModel(string uid, int playerLevel)
    {
        if (GetBlock(uid) is not { } block)
            return null;
        if (block.Models.Count == 0)
        {
            Log.Error($"У врага {uid} нет ни одной модели");
            return null;
        }
        var model = block.Models.Find(m => m.PlayerLevelMin <= playerLevel && playerLevel <= m.PlayerLevelMax);
        if (model is null)
        {
            Log.Error($"Не найдена подходящая уровню {playerLevel} модель врага, возвращаем последнюю");
            model = block.Models[^1];
        }
        if (model.WeaponEntities is null or { Count: 0 })
            model.WeaponEntities = [.. model.Weapons.Select(GetWeapon).OfType<EnemyWeaponEntity>()];
        return model;
    }

    public EnemyBlock? GetBlock(string uid)
    {
        var block = _enemies.Find(b => b.Uid == uid);
        if (block is null)
            Log.Error("[EnemyModels] can't find EnemyModel with Index = " + uid);
        return block;
    }

    public EnemyWeaponEntity? GetWeapon(string uid) => (_weaponsData ??= Tables.Get<EnemyWeaponsData>()).GetWeapon(uid);

    public List<EnemyBlock> GetAll() => _enemies;

    public override void Clear() => _enemies.Clear();

    public int GetMaxBotLevel() => 0;
}
