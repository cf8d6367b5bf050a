/*
 * Holds the numbers and sound names that tune the monster. NewMonsterBehaviour and MonsterSounds
 * each fetch the settings through Tables.Get, and the values written here stand wherever nothing
 * else sets them.
 */
namespace Survival.Ai;

/// <summary>The monster's ways of striking.</summary>
public enum MonsterAttackType
{
    Light,
    Heavy,
    Bite,
    None,
}

/// <summary>One attack of the monster.</summary>
public sealed class MonsterAttack
{
    public MonsterAttackType AttackType;
    public float Multiply;
    public float Weight;
    public float Duration;
    public bool FirstAttack;
    public string Sound = "";
}

/// <summary>The table of the sand monster's distances (metres), times (seconds) and sounds.</summary>
public sealed class MonsterSettings
{
    public float DistanceAttack = 2;
    /// <summary>
    /// Closer than this CheckMove refuses to walk. It lies below DistanceAttack, so the monster is
    /// already in reach to strike when it stops.
    /// </summary>
    public float MinDistanceForMove = 1.8f;
    /// <summary>
    /// Farther than this CheckMove also refuses, which leaves the tree to turning, waiting and then
    /// digging.
    /// </summary>
    public float DistanceForDig = 30;
    public float DistanceRunBeforeTurn = 10;
    public float DistanceWalk = 3;
    public float DetectionRange = 5;
    public float TimeToSearch = 5;
    public float TimeBeforeLeave = 30;
    public List<MonsterAttack> Attacks = [];
    /// <summary>
    /// A percentage, compared with a draw from 0 to 99: 30 lets about three draws in ten through.
    /// </summary>
    public float JumpChance = 30;
    public float JumpAngle = 60;
    public float JumpRange = 4.4f;
    public float JumpTime = 1.3f;

    [Stored]
    private string _soundSummon = "";

    [Stored]
    private string _soundDetection = "";

    [Stored]
    private string[] _soundsWalkstep = [];

    [Stored]
    private float _durationWalkstep = 0;

    [Stored]
    private string[] _soundsRunstep = [];

    [Stored]
    private float _durationRunstep = 0;

    // The sounds are the table's own fields; the files name them without the underscore.
    public string SoundSummon => _soundSummon;

    public string SoundDetection => _soundDetection;

    public string[] SoundsWalkstep => _soundsWalkstep;

    public float DurationWalkstep => _durationWalkstep;

    public string[] SoundsRunstep => _soundsRunstep;

    public float DurationRunstep => _durationRunstep;
    public float Height = 1.4f;
    public float TimeForMovingUnderGround = 3;
    public float TimeForSpawnGeyser = 2.5f;
    public float TimeToWaitingPlaying = 3;
    /// <summary>
    /// Squared metres, compared with squared distances, so a changed radius must be squared first.
    /// </summary>
    public float SqrStuckDistance = 1;
    public int CountStuckTries = 3;
    public float AnxietyAfterUnsummon = 50;
    public float DiggingTime = 1;
}
