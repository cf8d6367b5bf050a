/*
 * Holds the balance of the fight: a row for each kind of gunman with his figures and steps, the
 * rider's damage, and the lookup from a uid to its row. A gunman's model is built from his row and
 * counts in fields of its own, so gunmen of one kind can share the row without disturbing each
 * other.
 */
using Survival.Core;

namespace Survival.GunFight;

/// <summary>The kinds of gunman.</summary>
public sealed class GunFightEnemyData : DownloadableScriptableObject
{
    [Stored]
    private List<GunFightEnemyValue> _values = [];

    public List<GunFightEnemyValue> Values => _values;
}

/// <summary>One kind. Its uid also names its figure.</summary>
public sealed class GunFightEnemyValue
{
    [Stored]
    private string _uid = "";

    [Stored]
    private int _damage;

    [Stored]
    private float _underCoverTime;

    [Stored]
    private int _hitChance;

    [Stored]
    private float _maxHealth;

    [Stored]
    private float _aimTime;

    [Stored]
    private Color _color;

    [Stored]
    private List<GunFightEnemyStateValue> _states = [];

    /// <summary>
    /// A row made this way has no steps, and a model refuses to be built from it until there is at
    /// least one.
    /// </summary>
    public GunFightEnemyValue() { }

    public GunFightEnemyValue(
        string uid,
        int damage,
        float underCoverTime,
        int hitChance,
        float maxHealth,
        float aimTime,
        Color color,
        List<GunFightEnemyStateValue> states
    ) =>
        (_uid, _damage, _underCoverTime, _hitChance, _maxHealth, _aimTime, _color, _states) = (
            uid,
            damage,
            underCoverTime,
            hitChance,
            maxHealth,
            aimTime,
            color,
            states
        );

    public string Uid => _uid;
    public int Damage => _damage;
    public float UnderCoverTime => _underCoverTime;

    /// <summary>In percent.</summary>
    public int HitChance => _hitChance;
    public float MaxHealth => _maxHealth;
    public float AimTime => _aimTime;
    public Color Color => _color;

    /// <summary>What he does, in order and over and over.</summary>
    public List<GunFightEnemyStateValue> States => _states;
}

/// <summary>A step of a gunman's behaviour.</summary>
public struct GunFightEnemyStateValue
{
    [Stored]
    private EGunFightEnemyStateType _type;

    [Stored]
    private int _repeatAmount;

    public GunFightEnemyStateValue(EGunFightEnemyStateType type, int repeatAmount) =>
        (_type, _repeatAmount) = (type, repeatAmount);

    public readonly EGunFightEnemyStateType Type => _type;

    /// <summary>How many more times than once it runs in a row.</summary>
    [NotStored]
    public int RepeatAmount
    {
        readonly get => _repeatAmount;
        // This is a struct, so setting it changes only the copy at hand. The countdown of a
        // running gunman is in his model's StateRepeatAmount instead.
        set => _repeatAmount = value;
    }
}

/// <summary>
/// The controller looks up Idle, Death and Disabled for itself. A value used in a kind's steps
/// needs a state of that type in the controller's list, or entering the step throws.
/// </summary>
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
    /// <summary>
    /// Hits to the head do not use this: they take the gunman's full health and one more.
    /// </summary>
    [Stored]
    private float _playerDamage = 0;

    /// <summary>What one hit to the body takes.</summary>
    public float PlayerDamage => _playerDamage;
}

public interface IGunFightEnemyDataService
{
    GunFightEnemyValue GetByUid(string uid);
}

/// <summary>Looks a kind up.</summary>
public sealed class GunFightEnemyDataService(GunFightEnemyData data) : IGunFightEnemyDataService
{
    /// <summary>
    /// Of two rows with the same uid the first counts. A missing one throws instead of returning
    /// null, which breaks off the set-up of the level's gunmen at that view.
    /// </summary>
    public GunFightEnemyValue GetByUid(string uid) =>
        data.Values.Find(row => row.Uid == uid)
        ?? throw new KeyNotFoundException($"[GunFightEnemyDataService] can not find enemy with uid [{uid}]");
}
