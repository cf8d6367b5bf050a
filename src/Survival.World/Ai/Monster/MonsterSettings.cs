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
    public float Multiply = 1;
    public float Weight;
    public float Duration;
    public bool FirstAttack;
    public string Sound = "";
}

/// <summary>The table of the sand monster's distances (metres), times (seconds) and sounds.</summary>
public sealed class MonsterSettings
{
    public float DistanceAttack = 2;
    public float MinDistanceForMove = 1.8f;
    public float DistanceForDig = 30;
    public float DistanceRunBeforeTurn = 10;
    public float DistanceWalk = 3;
    public float DetectionRange = 5;
    public float TimeToSearch = 5;
    public float TimeBeforeLeave = 30;
    public List<MonsterAttack> Attacks = [];
    public float JumpChance = 30;
    public float JumpAngle = 60;
    public float JumpRange = 4.4f;
    public float JumpTime = 1.3f;
    private string _soundSummon = "";
    private string _soundDetection = "";
    private string[] _soundsWalkstep = [];
    private float _durationWalkstep;
    private string[] _soundsRunstep = [];
    private float _durationRunstep;

    // The sounds are the table's own fields; the files name them without the underscore.
    public string SoundSummon
    {
        get => _soundSummon;
        set => _soundSummon = value;
    }

    public string SoundDetection
    {
        get => _soundDetection;
        set => _soundDetection = value;
    }

    public string[] SoundsWalkstep
    {
        get => _soundsWalkstep;
        set => _soundsWalkstep = value;
    }

    public float DurationWalkstep
    {
        get => _durationWalkstep;
        set => _durationWalkstep = value;
    }

    public string[] SoundsRunstep
    {
        get => _soundsRunstep;
        set => _soundsRunstep = value;
    }

    public float DurationRunstep
    {
        get => _durationRunstep;
        set => _durationRunstep = value;
    }
    public float Height = 1.4f;
    public float TimeForMovingUnderGround = 3;
    public float TimeForSpawnGeyser = 2.5f;
    public float TimeToWaitingPlaying = 3;
    public float SqrStuckDistance = 1;
    public int CountStuckTries = 3;
    public float AnxietyAfterUnsummon = 50;
    public float DiggingTime = 1;
}
