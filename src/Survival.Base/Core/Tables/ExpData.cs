namespace Survival.Core;

/// <summary>The player levels. Look-ups take the stored level, one below the shown one, and fall back on the last row.</summary>
public sealed class ExpData : DownloadableScriptableObject
{
    [Stored]
    private List<ExpValue> _res = [];

    /// <summary>The rows, one a level, for the trials that set them.</summary>
    internal List<ExpValue> Levels => _res;

    public int LevelMax() => _res.Count;

    public ExpValue GetValue(int level) => Row(level + 1) ?? _res[^1];

    public int ForLevel(int level) => GetValue(level).ForLevel;

    public int HpOnLevel(int level) => GetValue(level).Hp;

    public int ArmorOnLevel(int level) => GetValue(level).Armor;

    public float GetTimeHpRegen(int level) => GetValue(level).TimeHpRegen;

    public int ExpForType(ExpType type, int level) =>
        (type, GetValue(level)) switch
        {
            (ExpType.Station, var row) => row.Station,
            (ExpType.Quest, var row) => row.Quest,
            (ExpType.Enemy, var row) => row.Enemy,
            (ExpType.Monster, var row) => row.Monster,
            (ExpType.Building, var row) => row.Building,
            (_, var row) => row.Loot,
        };

    /// <summary>What a level-up item is worth: the next level's length less what is gathered, or nothing at the last level.</summary>
    public int ExpForLevelUp(int currentExp, int level) => Row(level + 2)?.ForLevel - currentExp ?? 0;

    /// <summary>The length of this many levels, from the stored one on.</summary>
    public int ExpForLevel(int playerLevel, int difference)
    {
        var sum = 0;
        for (var level = playerLevel + 1; level <= playerLevel + difference; level++)
        {
            if (Row(level) is { } row)
            {
                sum += row.ForLevel;
                continue;
            }
            Log.Error($"не найдено значение опыта для уровня {level}");
            Log.Error("Это как бы ненормально");
        }
        return sum;
    }

    private ExpValue? Row(int shownLevel) => _res.Find(row => row.Level == shownLevel);
}

/// <summary>One level: its length, what each kind of action gives during it, and the character's body.</summary>
public sealed class ExpValue
{
    public int Level;
    public int ForLevel;
    public int Loot;
    public int Building;
    public int Station;
    public int Quest;
    public int Enemy;
    public int Monster;

    /// <summary>Seconds between two points of regained health.</summary>
    public float TimeHpRegen;
    public int Hp;
    public int Armor;
}
