namespace Survival.Ai;

/// <summary>Which kind of manager runs each creature of the open world.</summary>
public sealed class Managers
{
    [Stored]
    private EnemyManagerData[] _enemiesManagersData = [];

    public EnemyManagerData? Get(string uid)
    {
        if (Array.Find(_enemiesManagersData, row => row.Uid == uid) is { } row)
            return row;
        Log.Error(
            "[Survival.Islands.Data.Enemies.Managers] can't find manager for enemy with uid = "
                + uid
                + ".\nAnd return null."
        );
        return null;
    }

    public List<EnemyManagerData> GetEnemiesManagers() => [.. _enemiesManagersData];

    /// <summary>A creature's uid and its kind of manager.</summary>
    public sealed class EnemyManagerData
    {
        public string Uid = "";
        public TypeManager Manager;
    }
}
