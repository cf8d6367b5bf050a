using System.Globalization;
using Survival.Core;

namespace Survival.Ai;

/// <summary>One creature at one level.</summary>
public sealed class EnemyModel
{
    public int Level;
    public int PlayerLevelMin;
    public int PlayerLevelMax;
    public float MovementSpeed;
    public float MaxHP;
    public float PlayerDetectionRadius;
    public string ContainerId = "";
    public string NameKey = "";
    public string Icon = "";
    public AdditionalEnemyData AdditionalEnemyData = new();
    public List<string> Weapons = [];
    public List<EnemyWeaponEntity> WeaponEntities = [];

    /// <summary>The creature again; its managers read it from the variant they were given.</summary>
    public string Uid = "";

    public EnemyWeaponEntity GetFirstWeapon() => WeaponEntities[0];
}

/// <summary>The names of the extra numbers that a creature's row may carry.</summary>
public enum StandardAddKeysForIndependent
{
    AttackAnimationDelay,
    DetectZone,
    WaitTime,
    PointTime,
    PercentHpPlayerSlowdown,
    AttackSlowdown,
    MoveSlowdown,
    TypeBanAttack,
    PercentHpPlayerDelay,
    DistanceToRaft,
    DelayAttack,
}

/// <summary>Numbers that only some creatures need, as pairs of texts.</summary>
public sealed class AdditionalEnemyData
{
    public List<StringEntry> Data = [];

    public bool HasKey(string key) => Find(key) is not null;

    public string GetAddStringValue(string key)
    {
        if (Find(key) is { } found)
            return found.Value;
        Log.Error("Не найден ключ " + key);
        return "";
    }

    private StringEntry? Find(string key)
    {
        foreach (var pair in Data)
            if (pair.Key == key)
                return pair;
        return null;
    }

    public float GetAddFloatValue(string key)
    {
        var text = GetAddStringValue(key);
        if (string.IsNullOrEmpty(text))
            return 0;
        if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error($"Значение ключа {key} не FLOAT!");
        return 0;
    }
}
