namespace Survival.GlobalMap;

/// <summary>Which kind of manager runs each creature of the open world.</summary>
public sealed class Managers
{
    public EnemyManagerData[] Enemies = [];

    public EnemyManagerData? Get(string uid) => Array.Find(Enemies, row => row.Uid == uid);

    /// <summary>A creature's uid and its kind of manager.</summary>
    public sealed class EnemyManagerData
    {
        public string Uid = "";
        public TypeManager Manager;
    }
}
