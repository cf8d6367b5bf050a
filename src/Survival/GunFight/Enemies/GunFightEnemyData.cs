using Survival.Core;

namespace Survival.GunFight;

/// <summary>The kinds of gunman.</summary>
public sealed class GunFightEnemyData : DownloadableScriptableObject
{
    public List<GunFightEnemyValue> Values = [];
}

/// <summary>One kind. Its uid also names its model.</summary>
public sealed class GunFightEnemyValue
{
    public string Uid = "";
    public int Damage;
    public float UnderCoverTime;

    /// <summary>In percent.</summary>
    public int HitChance;
    public float MaxHealth;
    public float AimTime;
    public Color Color = Color.White;

    /// <summary>1 to 3: which score a kill earns.</summary>
    public int Level = 1;
    public bool HasRifle;

    /// <summary>What he does, in order and over and over.</summary>
    public List<GunFightEnemyStateValue> States = [];
}

/// <summary>A step of a gunman's behaviour.</summary>
public sealed class GunFightEnemyStateValue
{
    public EGunFightEnemyStateType Type;

    /// <summary>How many more times than once it runs in a row.</summary>
    public int RepeatAmount;
}

public enum EGunFightEnemyStateType
{
    Idle,
    Death,
    Attack,
    Hide,
    Peek,
    UnderCover,
    Disabled,
}

/// <summary>The rider's side of the balance.</summary>
public sealed class GunFightSettings
{
    /// <summary>What one hit to the body takes.</summary>
    public float PlayerDamage;
}

public interface IGunFightEnemyDataService
{
    GunFightEnemyValue GetByUid(string uid);
}

/// <summary>Looks a kind up.</summary>
public sealed class GunFightEnemyDataService(GunFightEnemyData data) : IGunFightEnemyDataService
{
    public GunFightEnemyValue GetByUid(string uid) =>
        data.Values.Find(row => row.Uid == uid)
        ?? throw new KeyNotFoundException($"[GunFightEnemyDataService] can not find enemy with uid [{uid}]");
}
